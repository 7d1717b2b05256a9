/*
 * Checks how RelatedSprite chooses a sprite and a colour for its renderer: from its own lists,
 * from another RelatedSprite it refers to, or from a second list when the reference shows a
 * matching sprite. Randomiser builds its objects inactive, so a test can first wire up the
 * references and then decide the order of activation. After a frame the choice is read from the
 * renderer, which keeps it when the component removes itself. The darkening formula is tested on
 * its own through GetColor.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Presentation;

public sealed class RelatedSpriteTests : HeadlessFixture
{
    private readonly List<Sprite> heads = [TestObjects.Picture("Head1"), TestObjects.Picture("Head2"), TestObjects.Picture("Head3")];
    private readonly Sprite templateSprite = TestObjects.Picture("Template");

    /// <summary>
    /// Each colour channel is multiplied by 1 − ratio and alpha moves towards 1 by the ratio: at
    /// 0.5, red 1 becomes 0.5 and alpha 0.5 becomes 0.5 + 0.5 × 0.5 = 0.75. A ratio of 3 counts as
    /// 1 and gives opaque black even from alpha 0; −1 counts as 0 and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.8f, 0.6f, 0.5f, 0.5f, 0.4f, 0.3f, 0.75f)]
    [InlineData(0f, 1f, 0.8f, 0.6f, 0.5f, 1f, 0.8f, 0.6f, 0.5f)]
    [InlineData(1f, 1f, 0.8f, 0.6f, 0.5f, 0f, 0f, 0f, 1f)]
    [InlineData(3f, 0.2f, 0.4f, 0.6f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(-1f, 0.2f, 0.4f, 0.6f, 0.3f, 0.2f, 0.4f, 0.6f, 0.3f)]
    public void Darkening_goes_towards_opaque_black_by_the_clamped_ratio(float ratio, float r, float g, float b, float a,
        float er, float eg, float eb, float ea)
    {
        var randomiser = new GameObject("Part").AddComponent<RelatedSprite>();
        randomiser.darkRatio = ratio;

        var result = randomiser.GetColor(new Color(r, g, b, a));

        Assert.Equal(er, result.R, 5);
        Assert.Equal(eg, result.G, 5);
        Assert.Equal(eb, result.B, 5);
        Assert.Equal(ea, result.A, 5);
    }

    /// <summary>
    /// Both orders of activation, each within one frame and a frame apart. The last row is the
    /// hardest: the copier lives through a frame while its reference is still inactive, and the two
    /// must agree all the same.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_second_randomiser_that_copies_the_first_shows_the_same_sprite_whichever_is_active_first(bool firstFirst, bool sameFrame)
    {
        var first = Randomiser("Head", heads);
        // With no sprites of its own, the mask can show a head only by copying it.
        var second = Randomiser("Mask", []);
        second.refSprites = first;
        var (early, late) = firstFirst ? (first, second) : (second, first);

        early.GameObject.SetActive(true);
        if (!sameFrame) Runner.RunFrames(1);
        late.GameObject.SetActive(true);
        Runner.RunFrames(1);

        var shown = Shown(first);
        Assert.Contains(shown, heads);
        Assert.Same(shown, Shown(second));
    }

    [Fact]
    public void The_choice_stays_on_the_renderer_after_the_randomiser_removes_itself()
    {
        var randomiser = Randomiser("Head", heads);
        // Kept apart because the component is expected to be gone when the object is examined.
        var go = randomiser.GameObject;

        go.SetActive(true);
        Runner.RunFrames(2);

        Assert.Null(go.GetComponent<RelatedSprite>());
        Assert.Contains(go.GetComponent<SpriteRenderer>()!.Sprite, heads);
    }

    [Fact]
    public void Every_sprite_of_the_list_can_be_drawn()
    {
        var renderers = new List<SpriteRenderer>();
        // With an even draw among three sprites, a given one is missed by all 60 with a chance of
        // (2/3)^60, so a failure here points to the draw and not to luck.
        for (var i = 0; i < 60; i++)
        {
            var randomiser = Randomiser("Head" + i, heads);
            randomiser.GameObject.SetActive(true);
            renderers.Add(randomiser.GetComponent<SpriteRenderer>()!);
        }

        Runner.RunFrames(1);

        Assert.Equal(heads.ToHashSet(), renderers.Select(renderer => renderer.Sprite!).ToHashSet());
    }

    /// <summary>
    /// Heads 0 and 1 are in the matching list, so the hat comes from the matched list; head 2 is
    /// not, so the hat falls back on its own sprites.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_reference_showing_a_matching_sprite_selects_from_the_matched_list(int headShown, bool matches)
    {
        var hats = new List<Sprite> { TestObjects.Picture("Hat1"), TestObjects.Picture("Hat2") };
        var helmets = new List<Sprite> { TestObjects.Picture("Helmet") };
        // A list of one sprite fixes what the reference shows.
        var head = Randomiser("Head", [heads[headShown]]);
        var hat = Randomiser("Hat", helmets);
        hat.refSpritesForMatching = head;
        hat.spritesForMatching = [heads[0], heads[1]];
        hat.spritesForMatched = hats;

        // The dependent one is activated first, so the result must not rely on the reference
        // having chosen already.
        hat.GameObject.SetActive(true);
        head.GameObject.SetActive(true);
        Runner.RunFrames(1);

        Assert.Same(heads[headShown], Shown(head));
        Assert.Contains(Shown(hat), matches ? hats : helmets);
    }

    [Fact]
    public void Without_lists_or_references_the_template_s_sprite_stays()
    {
        var randomiser = Randomiser("Plain", []);

        randomiser.GameObject.SetActive(true);
        Runner.RunFrames(1);

        Assert.Same(templateSprite, Shown(randomiser));
    }

    [Fact]
    public void A_colour_copied_from_a_reference_is_darkened_by_the_copier_s_own_ratio()
    {
        var skin = Randomiser("Skin", []);
        // The same colour at both ends makes every draw from the gradient equal, so the result can
        // be compared exactly.
        skin.colors = ColorGradient.Fade(new Color(1f, 0.8f, 0.6f, 0.5f), new Color(1f, 0.8f, 0.6f, 0.5f));
        var shadow = Randomiser("Shadow", []);
        shadow.refColors = skin;
        shadow.darkRatio = 0.5f;

        shadow.GameObject.SetActive(true);
        skin.GameObject.SetActive(true);
        Runner.RunFrames(1);

        // The reference keeps its own colour undarkened; the ratio belongs to the copier alone.
        Assert.Equal(new Color(1f, 0.8f, 0.6f, 0.5f), skin.GetComponent<SpriteRenderer>()!.Color);
        var darkened = shadow.GetComponent<SpriteRenderer>()!.Color;
        // Red 1 × 0.5 = 0.5, and alpha 0.5 + 0.5 × 0.5 = 0.75.
        Assert.Equal(0.5f, darkened.R, 5);
        Assert.Equal(0.75f, darkened.A, 5);
    }

    [Fact]
    public void Two_randomisers_that_reference_each_other_settle_on_one_sprite()
    {
        var left = Randomiser("LeftEye", heads);
        // Only the left eye has sprites, so the pair must settle on one of those, and following
        // the references in a circle has to come to an end.
        var right = Randomiser("RightEye", []);
        left.refSprites = right;
        right.refSprites = left;
        left.refColors = right;
        right.refColors = left;

        right.GameObject.SetActive(true);
        left.GameObject.SetActive(true);
        Runner.RunFrames(1);

        Assert.Contains(Shown(left), heads);
        Assert.Same(Shown(left), Shown(right));
    }

    private RelatedSprite Randomiser(string name, List<Sprite> sprites)
    {
        var go = new GameObject(name);
        // Inactive before the component is added, so it does not choose until the test has set its
        // fields and activates the object.
        go.SetActive(false);
        go.AddComponent<SpriteRenderer>().Sprite = templateSprite;
        var randomiser = go.AddComponent<RelatedSprite>();
        randomiser.sprites = sprites;
        return randomiser;
    }

    private static Sprite Shown(Component randomiser) => randomiser.GetComponent<SpriteRenderer>()!.Sprite!;
}
