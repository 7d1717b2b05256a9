/*
 * Pins how the player, campaign and sandbox records are written as JSON, filled in when members
 * are missing, and brought back after a reload or relaunch. The base class gives each test its own
 * empty folder and runtime, so a record first read in a test starts from its built-in values
 * unless the test stored a text before. Tests either change a live record and save it, or plant
 * raw JSON through SaveLoad.SaveString and then read the record. The helpers at the end pick a
 * record by id so that one theory can serve all three.
 */
using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class SavedRecordTests : DataFolderFixture
{
    [Fact]
    public void A_new_sandbox_record_is_this_compact_json()
    {
        // The whole text is compared, so a changed default, name, order or spacing fails;
        // whole-number values are written without a decimal point.
        Assert.Equal(
            "{\"playerSpeed\":2,\"playerStrength\":2,\"playerKickTotal\":1,\"unlimitedAmmo\":false,\"stageItems\":[]," +
            "\"primaryWeapon\":\"MAC11\",\"secondaryWeapon\":\"Rifle2\",\"meleeWeapon\":\"Axe\",\"suit\":\"MercenarySuit\"," +
            "\"totalZombiePreWave\":3,\"zombieDistance\":3,\"waveInterval\":3,\"zombiesWeight\":[\"ZombieWalking,1\"]}",
            JsonRecords.ToJson(DO.Playground));
    }

    /// <summary>
    /// A field added to either record must also be entered here, at the position where it is
    /// declared.
    /// </summary>
    public static TheoryData<string, string[]> MemberOrders => new()
    {
        {
            DO.PlayerId,
            ["initialized", "playerGuid", "playerName", "audioVolume", "gold", "askRating", "reachedDay", "reachedItems", "playerSecret"]
        },
        {
            DO.CampaignId,
            [
                "playerGuid", "playerName", "audioVolume", "goldUsed", "campaignGuid", "dayFinish", "dayShoppingFinish",
                "dayShoppingItems", "dayIncome", "dayIncomeRewarded", "balance", "totalIncome", "playerSpeed", "playerStrength",
                "playerHealth", "playerKickTotal", "storyDone", "stageItems", "day", "availableItems", "primaryWeapon",
                "secondaryWeapon", "meleeWeapon", "suit", "pet", "killCount", "playTime", "retryCount", "platform", "version",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(MemberOrders))]
    public void Records_are_stored_with_members_named_as_the_fields_in_their_order(string id, string[] members)
    {
        // Comparing the names as a sequence makes a missing, extra or moved member fail.
        using var json = JsonDocument.Parse(Json(id));

        Assert.Equal(members, json.RootElement.EnumerateObject().Select(member => member.Name));
    }

    [Fact]
    public void With_no_files_the_campaign_is_a_first_day_of_this_profile_and_nothing_is_written()
    {
        var campaign = DO.Campaign;

        Assert.Equal(1, campaign.day);
        Assert.Equal(1200, campaign.balance);
        Assert.Equal(["M686", "SuperShorty", "FruitKnife", "SurvivorSuit", "Roadblock", "Roadblock"], campaign.availableItems);
        var claymore = Assert.Single(campaign.stageItems);
        // The built-in mine carries no item, and its usedItemName must be null rather than an
        // empty string.
        Assert.Equal(("ClaymoreMine", new Vector2(2f, -1.2f), (string?)null), (claymore.name, claymore.pos, claymore.usedItemName));
        Assert.Equal("Init", campaign.pet);
        Assert.Equal(DO.Player.playerGuid, campaign.playerGuid);
        Assert.Equal(DO.Player.playerName, campaign.playerName);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", campaign.campaignGuid);
        // The campaign gets an identity of its own, while the two lines above it show the
        // profile's being copied.
        Assert.NotEqual(campaign.playerGuid, campaign.campaignGuid);
        Assert.Equal(PlatformCode.Linux, campaign.platform);
        Assert.Equal(Application.Version, campaign.version);
        Assert.Equal(13, DO.Player.reachedItems.Count);
        // A second read must give the same object, or changes made through one reference would be
        // lost to the next reader.
        Assert.Same(campaign, DO.Campaign);
        // Checked last, after the player and campaign have both been read, to show that reading
        // alone creates no file.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData(DO.PlayerId)]
    [InlineData(DO.CampaignId)]
    [InlineData(DO.PlaygroundId)]
    public void Every_record_comes_back_unchanged_after_a_relaunch(string id)
    {
        ChangeEveryField(id);
        // The text is taken before the relaunch, because afterwards the same calls reach the new
        // runtime's records.
        var before = Json(id);
        Save(id);

        // Disposing the old runtime drops its records from memory, so the second text can come
        // only from the saved file.
        Relaunch();

        Assert.Equal(before, Json(id));
    }

    [Fact]
    public void A_campaign_keeps_repeated_names_in_their_order()
    {
        // Roadblock three times and M686 at both ends would expose a store that merged duplicates
        // or sorted the names.
        DO.Campaign.availableItems = ["Roadblock", "M686", "Roadblock", "Roadblock", "Clone", "M686"];
        DO.Campaign.dayShoppingItems = ["Clone", "Clone"];
        DO.SaveCampaign();

        DO.ReLoadCampaign();

        Assert.Equal(["Roadblock", "M686", "Roadblock", "Roadblock", "Clone", "M686"], DO.Campaign.availableItems);
        Assert.Equal(["Clone", "Clone"], DO.Campaign.dayShoppingItems);
    }

    [Fact]
    public void An_older_text_that_lacks_members_keeps_the_new_record_values()
    {
        // All three texts are planted before any record is read, since a record already in memory
        // would not show them.
        SaveLoad.SaveString(DO.PlayerId, "{\"playerGuid\":\"0d1f6c2e-3a4b-4c5d-8e9f-a0b1c2d3e4f5\",\"gold\":40}");
        // The unknown member, with an object and array nested inside, must be passed over without
        // spoiling the rest.
        SaveLoad.SaveString(DO.CampaignId, "{\"day\":5,\"availableItems\":[\"Axe\"],\"someLaterMember\":{\"a\":[1]}}");
        SaveLoad.SaveString(DO.PlaygroundId, "{\"stageItems\":[{\"name\":\"Turret\",\"pos\":{\"x\":3.5},\"usedItemName\":\"MAC11\"}]}");

        // Only gold comes from the stored text; the volume of 1 and the 13 reached items are the
        // built-in values.
        Assert.Equal((40, 1f, 13), (DO.Player.gold, DO.Player.audioVolume, DO.Player.reachedItems.Count));
        Assert.Equal((5, 1200, 100f, "FruitKnife"), (DO.Campaign.day, DO.Campaign.balance, DO.Campaign.playerHealth, DO.Campaign.meleeWeapon));
        // A list that is present replaces the built-in one whole: the six starting items are not
        // merged in.
        Assert.Equal(["Axe"], DO.Campaign.availableItems);
        // The campaign text has no playerGuid, so the value comes from the stored player instead.
        Assert.Equal("0d1f6c2e-3a4b-4c5d-8e9f-a0b1c2d3e4f5", DO.Campaign.playerGuid);
        Assert.Equal("ClaymoreMine", Assert.Single(DO.Campaign.stageItems).name);
        var turret = Assert.Single(DO.Playground.stageItems);
        // A position without y reads as 0 there and keeps its x of 3.5.
        Assert.Equal(("Turret", new Vector2(3.5f, 0f), "MAC11"), (turret.name, turret.pos, turret.usedItemName));
        Assert.Equal(["ZombieWalking,1"], DO.Playground.zombiesWeight);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Empty_slots_read_back_as_none_or_empty_and_nulls_never_empty_a_list()
    {
        // One slot is null and another an empty string, to show that the two stay distinct through
        // saving.
        DO.Campaign.secondaryWeapon = null;
        DO.Campaign.meleeWeapon = "";
        DO.Campaign.pet = null;
        DO.SaveCampaign();
        // A null list falls back to its built-in content, which is empty for stageItems and one
        // entry for zombiesWeight, whereas a null suit is taken as it is.
        SaveLoad.SaveString(DO.PlaygroundId, "{\"stageItems\":null,\"zombiesWeight\":null,\"suit\":null}");

        DO.ReLoadCampaign();

        Assert.Equal(((string?)null, "", (string?)null), (DO.Campaign.secondaryWeapon, DO.Campaign.meleeWeapon, DO.Campaign.pet));
        Assert.Empty(DO.Playground.stageItems);
        Assert.Equal(["ZombieWalking,1"], DO.Playground.zombiesWeight);
        Assert.Null(DO.Playground.suit);
    }

    [Fact]
    public void A_new_campaign_deletes_the_file_at_once_and_draws_a_new_identity()
    {
        DO.Campaign.day = 6;
        DO.SaveCampaign();
        // Kept as a string now, because the campaign is replaced by the next call.
        var oldGuid = DO.Campaign.campaignGuid;

        DO.NewCampaign();

        // Nothing has been saved since, so the file's absence shows that the deletion does not
        // wait for the next save.
        Assert.False(File.Exists(PathOf(DO.CampaignId)));
        Assert.Equal(1, DO.Campaign.day);
        Assert.NotEqual(oldGuid, DO.Campaign.campaignGuid);
        Assert.Equal(DO.Player.playerGuid, DO.Campaign.playerGuid);
        // With the file gone the reload has nothing to bring back, so day 6 must not return.
        DO.ReLoadCampaign();
        Assert.Equal(1, DO.Campaign.day);
    }

    [Fact]
    public void Reloading_the_campaign_discards_changes_that_were_not_saved()
    {
        DO.Campaign.balance = 5000;
        DO.SaveCampaign();
        // This value exists only in memory; the reload must replace it with the saved 5000.
        DO.Campaign.balance = 1;

        DO.ReLoadCampaign();

        Assert.Equal(5000, DO.Campaign.balance);
    }

    [Fact]
    public void A_retry_by_gold_brings_back_the_campaign_kept_before_game_over()
    {
        DO.Campaign.day = 9;
        DO.Campaign.availableItems.Add("Clone");
        // Serialised before the new campaign starts, since the text must hold day 9 and the added
        // Clone.
        var kept = JsonRecords.ToJson(DO.Campaign);

        DO.NewCampaign();
        // Must follow the new campaign, which deletes the stored file, and precede the reload,
        // which reads it.
        SaveLoad.SaveString(DO.CampaignId, kept);
        DO.ReLoadCampaign();

        Assert.Equal(kept, JsonRecords.ToJson(DO.Campaign));
    }

    [Fact]
    public void A_stored_profile_is_loaded_before_a_new_campaign_copies_it()
    {
        // The volume is stored as 0 to show that an explicit zero is kept and not mistaken for a
        // missing member, which would give 1.
        SaveLoad.SaveString(DO.PlayerId, "{\"playerGuid\":\"aaaaaaaa-bbbb-4ccc-8ddd-eeeeeeeeeeee\",\"playerName\":\"Ann\",\"audioVolume\":0}");

        // The player is deliberately not read first: creating the campaign must itself load the
        // stored profile.
        var campaign = DO.Campaign;

        Assert.Equal(("aaaaaaaa-bbbb-4ccc-8ddd-eeeeeeeeeeee", "Ann", 0f), (campaign.playerGuid, campaign.playerName, campaign.audioVolume));
    }

    /// <summary>
    /// An id other than the player's or campaign's selects the sandbox record, here and in the two
    /// helpers below.
    /// </summary>
    private static string Json(string id) => id switch
    {
        DO.PlayerId => JsonRecords.ToJson(DO.Player),
        DO.CampaignId => JsonRecords.ToJson(DO.Campaign),
        _ => JsonRecords.ToJson(DO.Playground),
    };

    private static void Save(string id)
    {
        var saved = id switch
        {
            DO.PlayerId => DO.SavePlayer(),
            DO.CampaignId => DO.SaveCampaign(),
            _ => DO.SavePlayground(),
        };
        // A failed write is reported here, rather than later as a puzzling difference between two
        // texts.
        Assert.True(saved);
    }

    /// <summary>
    /// Changes the live record of the current runtime without saving it, choosing values unlike the
    /// built-in ones so that a lost field shows up as its default. Identities such as playerGuid
    /// keep the values they were given.
    /// </summary>
    private static void ChangeEveryField(string id)
    {
        switch (id)
        {
            case DO.PlayerId:
                // The name mixes an accented letter, quotes and an angle bracket, which JSON
                // writers may escape and must read back unchanged.
                var player = DO.Player;
                (player.initialized, player.playerName, player.audioVolume, player.gold) = (true, "Zoë \"Z\" <3", 0f, 17);
                (player.askRating, player.reachedDay) = (true, 12);
                // Appended to the 13 built-in entries, so 15 must return.
                player.reachedItems.AddRange(["Turret", "HitmanSuit"]);
                break;
            case DO.CampaignId:
                var c = DO.Campaign;
                (c.playerName, c.audioVolume, c.goldUsed, c.dayFinish, c.dayShoppingFinish) = ("Ann", 0f, 3, true, true);
                (c.dayIncome, c.dayIncomeRewarded, c.balance, c.totalIncome) = (733, 733, 40, 9001);
                (c.playerSpeed, c.playerStrength, c.playerHealth, c.playerKickTotal) = (2.25f, 3.5f, 12.75f, 4);
                (c.storyDone, c.day, c.killCount, c.playTime, c.retryCount) = (1, 11, 345, 1234.5f, 2);
                (c.primaryWeapon, c.secondaryWeapon, c.meleeWeapon, c.suit, c.pet) = (null, "", "Axe", "HitmanSuit", "Dog");
                c.dayShoppingItems.Add("FirstAid");
                // 1.1 and -0.35 have no exact binary form, so this also tests that floats are
                // written with enough digits.
                c.stageItems.Add(new StageItem("Turret", new Vector2(1.1f, -0.35f), "MAC11"));
                // Adds a third Roadblock to the two a new campaign starts with, so duplicates take
                // part in the round trip.
                c.availableItems.AddRange(["Clone", "Roadblock"]);
                (c.platform, c.version) = (PlatformCode.Android, "0.9.1");
                break;
            default:
                var p = DO.Playground;
                (p.playerSpeed, p.playerStrength, p.playerKickTotal, p.unlimitedAmmo) = (5f, 0.5f, 5, true);
                (p.primaryWeapon, p.secondaryWeapon, p.meleeWeapon, p.suit) = ("M686", null, "", "SurvivorSuit");
                (p.totalZombiePreWave, p.zombieDistance, p.waveInterval) = (100, 1, 0);
                p.stageItems.Add(new StageItem("SpikeBarrier", new Vector2(-7.5f, -2.3f)));
                // Replaces the built-in list, so a default merged in on loading would show as an
                // extra entry.
                p.zombiesWeight = ["ZombieWalking,3", "ZombieRunning,1"];
                break;
        }
    }
}
