/*
 * Checks how local and world poses convert through a parent, and how the hierarchy is changed and
 * searched. Expected values are small enough to work out by hand, and positions are compared
 * through AssertNear.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class TransformTests : RuntimeFixture
{
    [Fact]
    public void World_pose_composes_parent_rotation_scale_and_mirroring()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector2(10f, 0f);
        parent.LocalRotation = 90f;
        var child = new GameObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector2(1f, 0f);

        // Turning (1, 0) by 90 degrees gives (0, 1); adding the parent's (10, 0) gives (10, 1).
        AssertNear(new Vector2(10f, 1f), child.Position);
        Assert.Equal(90f, child.Rotation, 3);

        parent.LocalRotation = 0f;
        parent.LocalScale = new Vector2(-1f, 1f);
        // Mirroring turns the offset into (-1, 0), hence 9. Right stays (1, 0), so mirroring shows
        // in LossyScale and not in the direction.
        AssertNear(new Vector2(9f, 0f), child.Position);
        AssertNear(new Vector2(1f, 0f), child.Right);
        Assert.Equal(new Vector2(-1f, 1f), child.LossyScale);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector2(3f, 2f);
        parent.LocalRotation = 45f;
        var child = new GameObject("Child").Transform;
        child.Position = new Vector2(1f, 1f);

        child.SetParent(parent);
        AssertNear(new Vector2(1f, 1f), child.Position);
        // World rotation stays 0 although the parent is turned by 45, so the local rotation must
        // have absorbed the difference.
        Assert.Equal(0f, child.Rotation, 3);

        child.SetParent(null, worldPositionStays: false);
        Assert.Null(child.Parent);
        Assert.Contains(child.GameObject, Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Setting_world_position_under_a_moved_parent_lands_there()
    {
        var parent = new GameObject("Parent").Transform;
        var child = new GameObject("Child").Transform;
        child.SetParent(parent);
        parent.LocalPosition = new Vector2(5f, 5f);
        parent.LocalScale = new Vector2(2f, 2f);
        child.Position = new Vector2(7f, 5f);

        // The world offset (2, 0) divided by the parent's scale of 2 gives (1, 0).
        AssertNear(new Vector2(1f, 0f), child.LocalPosition);
        // The child sits at (7, 5) with world scale 2, so (15, 15) becomes (8 / 2, 10 / 2).
        AssertNear(new Vector2(4f, 5f), child.InverseTransformPoint(new Vector2(15f, 15f)));
    }

    [Fact]
    public void Paths_find_descendants_by_name_including_inactive_ones()
    {
        var root = new GameObject("Button").Transform;
        var action = new GameObject("Action").Transform;
        action.SetParent(root);
        var text = new GameObject("Text");
        text.Transform.SetParent(action);
        text.SetActive(false);

        Assert.Same(text.Transform, root.Find("Action/Text"));
        Assert.Null(root.Find("Action/Missing"));
        // The text lies below root, so this parenting would close a loop and must be refused.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(text.Transform));
    }

    /// <summary>
    /// Rotation goes through floating-point trigonometry, so a distance below 0.0001 counts as
    /// equal.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
