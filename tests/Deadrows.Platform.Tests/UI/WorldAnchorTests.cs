/*
 * Checks that a WorldAnchor keeps a UI bubble over a world object and that the camera's
 * conversions between screen and world agree with it. The constructor makes a main camera for each
 * test, and Bubble makes an anchored panel aimed at a target. Tests move the target or the camera,
 * run a frame so that the anchor updates, and compare the bubble's pivot with the expected screen
 * point.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class WorldAnchorTests : UiFixture
{
    private readonly Camera camera;

    public WorldAnchorTests()
    {
        // The tests hand this camera to no anchor; the tag marks it as the main one.
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
    }

    [Fact]
    public void A_bubble_stays_over_a_walking_character_while_the_camera_follows_late()
    {
        var character = new GameObject("Character");
        character.AddComponent<Walker>().Step = new Vector2(0.3f, 0.1f);
        camera.GameObject.AddComponent<LateFollower>().Target = character.Transform;
        var bubble = Bubble(character.Transform, new Vector2(0f, 1.2f));

        for (var frame = 0; frame < 5; frame++)
        {
            Frames(1);
            // Computed after the frame, from the camera's final position. With 360 / 5 = 72 pixels
            // per unit, a bubble placed before the camera moved would be 0.3 * 72 = 21.6 pixels
            // too far right.
            var expected = camera.WorldToScreen(character.Transform.Position + new Vector2(0f, 1.2f));
            Assert.False(bubble.IsHidden);
            Assert.Equal(expected.X, Pivot(bubble).X, 2);
            Assert.Equal(expected.Y, Pivot(bubble).Y, 2);
        }
        // Guards the test itself: with a camera that never moved, the checks above would prove
        // nothing about a late follower.
        Assert.NotEqual(Vector2.Zero, camera.Transform.Position);
    }

    [Fact]
    public void A_bubble_hides_while_its_character_is_inactive_and_for_good_once_it_is_destroyed()
    {
        var character = new GameObject("Character");
        var bubble = Bubble(character.Transform, Vector2.Zero);
        Frames(1);
        // Kept from while the bubble is shown, so the later misses are tested at a point known to
        // have hit it.
        var spot = Pivot(bubble);
        Assert.Same(bubble.GameObject, HitAt(spot));

        character.SetActive(false);
        Frames(1);
        Assert.True(bubble.IsHidden);
        Assert.Null(HitAt(spot));

        character.SetActive(true);
        Frames(1);
        Assert.Same(bubble.GameObject, HitAt(spot));

        EngineObject.Destroy(character);
        Frames(1);
        Assert.True(bubble.IsHidden);
        Assert.Null(HitAt(spot));
        // Losing the target hides the bubble but does not destroy the anchor component.
        Assert.True(EngineObject.IsAlive(bubble));
    }

    [Fact]
    public void The_pointer_taken_into_the_world_and_back_to_the_UI_lands_where_it_started()
    {
        camera.Transform.Position = new Vector2(12f, -3f);
        camera.OrthographicSize = 3.2f;
        var pointer = new Vector2(1000f, 150f);
        MovePointer(pointer);

        // 112.5 pixels per unit: 360 right of and 210 below the centre of the screen.
        var world = camera.ScreenToWorld(Platform.Input.MousePosition);
        // 360 pixels at 112.5 per unit are 3.2 units, so x is 15.2; 210 pixels down are about 1.87
        // units, so y is about -4.87.
        Assert.Equal(12f + 3.2f, world.X, 3);
        Assert.Equal(-3f - 210f / 112.5f, world.Y, 3);

        var character = new GameObject("Character");
        character.Transform.Position = world;
        var bubble = Bubble(character.Transform, Vector2.Zero);
        Frames(1);

        Assert.Equal(pointer.X, Pivot(bubble).X, 2);
        Assert.Equal(pointer.Y, Pivot(bubble).Y, 2);
        // The pivot is at the bottom centre, so a point 5 pixels higher lies inside the
        // 40-pixel-high bubble.
        Assert.Same(bubble.GameObject, HitAt(pointer + new Vector2(0f, 5f)));
    }

    private WorldAnchor Bubble(Transform target, Vector2 offset)
    {
        var image = UiFactory.CreatePanel(Canvas.Transform, "Bubble", new Vector2(80f, 40f), Color.White);
        var rect = image.RectTransform;
        // Anchors away from both corner and centre show that the anchor component reaches the
        // right point whatever the panel's own anchors are.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.25f, 0.75f);
        rect.Pivot = new Vector2(0.5f, 0f);
        var anchor = image.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.WorldOffset = offset;
        return anchor;
    }

    /// <summary>
    /// A transform's position is that of its pivot, here the bottom centre, and on this canvas it
    /// is in screen pixels.
    /// </summary>
    private static Vector2 Pivot(WorldAnchor anchor) => anchor.Transform.Position;

    private sealed class Walker : Behaviour
    {
        public Vector2 Step;

        protected override void Update() => Transform.Position += Step;
    }

    private sealed class LateFollower : Behaviour
    {
        public Transform? Target;

        /// <summary>
        /// Runs after the Update in which Walker moves, so the camera follows this frame's
        /// position; Target must be set before the first frame.
        /// </summary>
        protected override void LateUpdate() => Transform.Position = Target!.Position + new Vector2(-1f, 0.5f);
    }
}
