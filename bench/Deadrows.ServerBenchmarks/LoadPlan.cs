using System.Text.Json;
using Deadrows.Platform;
using Deadrows.Server;

namespace Deadrows.ServerBenchmarks;

/// <summary>The logs to send, made and enciphered before any clock starts: each player plays days 1..N of one campaign.</summary>
public sealed class LoadPlan
{
    public const int Players = 200;
    public const int Logs = 10_000;

    private LoadPlan(IReadOnlyList<PlannedLog> logs) => All = logs;

    public IReadOnlyList<PlannedLog> All { get; }

    /// <summary>The logs; every player's install sends its own secret beside its logs, as the game does.</summary>
    public static LoadPlan Make(int seed, int count = Logs, int playerCount = Players)
    {
        var random = new Random(seed);
        var passphrase = ServiceSettings.BakedPassphrase();
        var players = Enumerable.Range(0, playerCount).Select(i => (Guid: Guid.NewGuid().ToString("D"), Campaign: Guid.NewGuid().ToString("D"), Name: $"Player{i}", Gold: i % 5 == 0 ? 10 : 0,
            Secret: Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24)))).ToArray();
        var logs = new List<PlannedLog>(count);
        var income = new int[playerCount];
        for (var day = 1; logs.Count < count; day++)
            for (var p = 0; p < playerCount && logs.Count < count; p++)
            {
                income[p] += random.Next(200, 2000);
                var player = players[p];
                var json = JsonSerializer.Serialize(new
                {
                    playerGuid = player.Guid, playerName = player.Name, audioVolume = 1, goldUsed = player.Gold, campaignGuid = player.Campaign,
                    dayFinish = true, dayIncome = 800, balance = 1200 + income[p], totalIncome = income[p], day, killCount = day * 20, playTime = day * 90.5,
                    availableItems = new[] { "M686", "SuperShorty", "FruitKnife", "SurvivorSuit", "Roadblock", "Roadblock" }, platform = 13, version = "1.0",
                });
                var form = "data=" + Uri.EscapeDataString(OpenSslSaltedCipher.Encrypt(json, passphrase)) + "&secret=" + player.Secret;
                logs.Add(new PlannedLog(player.Campaign, day, form));
            }
        // Clients send in a shuffled order, as players finish their days at their own pace.
        var shuffled = logs.ToArray();
        random.Shuffle(shuffled);
        return new LoadPlan(shuffled);
    }
}
