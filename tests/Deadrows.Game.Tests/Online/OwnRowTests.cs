/*
 * Draws prepared answers on a test board and finds the player's row by its colour.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Online;

/// <summary>The board marks the player's own row by the one-way tag the service sends, or by the GUID an older service sends.</summary>
public sealed class OwnRowTests : HeadlessFixture
{
    /// <summary>
    /// OWN_TAG and OWN_GUID are placeholders, because the player's GUID is only read inside the
    /// test. The number is the index of the row expected in the player's colour, or -1 for none.
    /// </summary>
    public static TheoryData<string, string, int> Answers => new()
    {
        { "the own tag on the second row", """{"data":[{"playerTag":"0f","playerName":"A"},{"playerTag":"OWN_TAG","playerName":"Me"}]}""", 1 },
        { "an older service's GUID on the first row", """{"data":[{"playerGuid":"OWN_GUID","playerName":"Me"},{"playerGuid":"x","playerName":"B"}]}""", 0 },
        { "only other players' tags", """{"data":[{"playerTag":"0f","playerName":"A"},{"playerTag":"1e","playerName":"B"}]}""", -1 },
        { "the own GUID given as a tag is not the tag", """{"data":[{"playerTag":"OWN_GUID","playerName":"A"}]}""", -1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_row_in_the_players_colour_is_the_one_with_their_tag(string what, string answer, int own)
    {
        var ranking = RankingBoard.Build();
        var guid = DO.Player.playerGuid;

        // The tag is computed from the GUID, so the last case puts the raw GUID where a tag
        // belongs and must match nothing.
        ranking.DrawListView(answer.Replace("OWN_TAG", PublicTag.Of(guid), StringComparison.Ordinal).Replace("OWN_GUID", guid, StringComparison.Ordinal));
        Runner.RunFrames(1);

        var colours = RankingBoard.Rows(ranking).Select(row => row.GetComponent<Image>()!.Color).ToList();
        // IndexOf also gives -1 when no row has the colour, which matches the expected value of
        // those cases.
        Assert.True(own == colours.IndexOf(RankingBoard.Own), what);
        // IndexOf stops at the first match, so the count is what catches a second row marked by
        // mistake.
        Assert.Equal(own < 0 ? 0 : 1, colours.Count(colour => colour == RankingBoard.Own));
    }
}
