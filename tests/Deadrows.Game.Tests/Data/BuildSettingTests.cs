/*
 * Checks the order in which a setting is looked up: environment variable, then the value baked
 * into the build, then an empty string. The environment is passed in as a function, so real
 * process variables play no part.
 */
namespace Deadrows.Game.Tests.Data;

public sealed class BuildSettingTests
{
    [Theory]
    [InlineData(null, "Hq7#Vd2!Lm9$Rt4&Wx8*Zb3%N")]
    [InlineData("", "Hq7#Vd2!Lm9$Rt4&Wx8*Zb3%N")]
    [InlineData("deployment secret", "deployment secret")]
    public void The_save_passphrase_comes_from_the_environment_when_set_else_from_the_build(string? variable, string expected)
    {
        var environment = new Dictionary<string, string?> { [Config.SavePassphraseVariable] = variable };

        Assert.Equal(expected, BuildSetting.Read("Deadrows.SavePassphrase", Config.SavePassphraseVariable, environment.GetValueOrDefault));
    }

    [Fact]
    public void A_setting_the_build_does_not_carry_reads_as_empty()
    {
        // Baked reports a missing setting as null, and Read turns that into an empty string.
        Assert.Null(BuildSetting.Baked("Deadrows.NoSuchSetting"));
        Assert.Equal("", BuildSetting.Read("Deadrows.NoSuchSetting", "DEADROWS_NO_SUCH_SETTING", _ => null));
    }
}
