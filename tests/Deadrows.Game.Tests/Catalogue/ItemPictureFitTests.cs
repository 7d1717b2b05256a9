using Deadrows.Content;
using Deadrows.Content.Screens;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Catalogue;

/// <summary>
/// Every item's picture, framed in a slot as the shop, prepare and sandbox frame it and left to wake up, stays
/// inside its box and fills it along one side: no melee weapon pushed off to the right, no bow drawn as a sliver.
/// </summary>
public sealed class ItemPictureFitTests : HeadlessFixture
{
    [Fact]
    public void Every_items_picture_fills_its_slot_and_stays_inside_it()
    {
        GameContent.RegisterAll(Runtime);
        Runtime.Scenes.LoadScene(ItemIconSheetScene.Name);
        Runner.RunFrames(10);
        var misfits = new List<string>();

        foreach (var box in EngineObject.FindObjectsOfType<Image>().Where(image => image.Name == "Pic"))
        {
            var picture = box.Transform.GetChild(0);
            var area = ((RectTransform)box.Transform).WorldRect();
            var drawn = Drawn(picture);
            var inside = drawn.X >= area.X - 1f && drawn.XMax <= area.XMax + 1f && drawn.Y >= area.Y - 1f && drawn.YMax <= area.YMax + 1f;
            var fills = MathF.Max(drawn.Width / area.Width, drawn.Height / area.Height) >= 0.75f;
            if (!inside || !fills) misfits.Add($"{picture.GameObject.Name}: drawn {drawn} in {area}");
        }

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
        Assert.Equal(ItemCatalogue.LoadAll().Count, EngineObject.FindObjectsOfType<Image>().Count(image => image.Name == "Pic"));
    }

    /// <summary>What the picture's shown sprites cover on the screen.</summary>
    private static Rect Drawn(Transform picture)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in picture.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Sprite is null) continue;
            var b = renderer.Sprite.LocalBounds;
            foreach (var corner in new[] { new Vector2(b.X, b.Y), new Vector2(b.Z, b.Y), new Vector2(b.X, b.W), new Vector2(b.Z, b.W) })
            {
                var at = renderer.Transform.TransformPoint(corner);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return Rect.MinMax(min, max);
    }
}
