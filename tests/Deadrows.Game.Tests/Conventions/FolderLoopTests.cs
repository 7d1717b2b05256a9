using System.Reflection;
using Deadrows.Content;
using Xunit.Abstractions;

namespace Deadrows.Game.Tests.Conventions;

/// <summary>
/// How tangled the game's subsystems are: Scripts folders that all reach each other through their types
/// form one loop, and a change in any of them can break the others. The limits only go down, to today's
/// figures (6 folders, 22 files): a file that newly needs the day controller asks the day service instead.
/// </summary>
public sealed class FolderLoopTests(ITestOutputHelper output)
{
    /// <summary>The most Scripts folders allowed in one dependency loop.</summary>
    private const int MostFoldersInOneLoop = 6;

    /// <summary>The most files of the game (Scripts, Content, Bot) allowed to name the day controller.</summary>
    private const int MostFilesUsingTheDayController = 22;

    [Fact]
    public void No_more_scripts_folders_than_allowed_reach_each_other_in_one_loop()
    {
        var scripts = typeof(CampaignGame).Assembly;
        var folders = TypeReferences.Folders(scripts, Path.Combine(TypeReferences.RepositoryFolder(), "Assets", "Scripts"));
        var edges = new Dictionary<string, HashSet<string>>();
        foreach (var (type, used) in TypeReferences.Of(scripts))
        {
            if (!folders.TryGetValue(type, out var from) || from.Length == 0) continue;
            foreach (var target in used)
                if (folders.TryGetValue(target, out var to) && to != from)
                    (edges.TryGetValue(from, out var set) ? set : edges[from] = new HashSet<string>()).Add(to);
        }

        var largest = Loops(folders.Values.Where(folder => folder.Length > 0).Distinct(), edges).MaxBy(loop => loop.Count) ?? [];

        output.WriteLine($"{largest.Count} of {folders.Values.Where(folder => folder.Length > 0).Distinct().Count()} folders in one loop: {string.Join(", ", largest)}");
        Assert.True(largest.Count <= MostFoldersInOneLoop, $"{largest.Count} folders reach each other: {string.Join(", ", largest)}");
    }

    [Fact]
    public void No_more_files_than_allowed_name_the_day_controller()
    {
        var root = TypeReferences.RepositoryFolder();
        var users = new List<string>();
        foreach (var (assembly, folder) in new[] { (typeof(CampaignGame).Assembly, "Scripts"), (typeof(GameContent).Assembly, "Content"), (typeof(PlaytestBot).Assembly, "Bot") })
        {
            var folders = TypeReferences.Folders(assembly, Path.Combine(root, "Assets", folder));
            users.AddRange(TypeReferences.Of(assembly, type => type == typeof(CampaignGame))
                .Where(entry => entry.Value.Contains(typeof(CampaignGame)))
                .Select(entry => $"{folder}/{(folders.TryGetValue(entry.Key, out var sub) && sub.Length > 0 ? sub + "/" : "")}{entry.Key.Name}"));
        }

        output.WriteLine($"{users.Count} files name CampaignGame: {string.Join(", ", users.Order())}");
        Assert.True(users.Count <= MostFilesUsingTheDayController, $"{users.Count} files name CampaignGame");
    }

    private static List<List<string>> Loops(IEnumerable<string> nodes, Dictionary<string, HashSet<string>> edges)
    {
        var (index, low, stack, onStack, loops) = (new Dictionary<string, int>(), new Dictionary<string, int>(), new Stack<string>(), new HashSet<string>(), new List<List<string>>());
        void Visit(string node)
        {
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var next in edges.GetValueOrDefault(node) ?? [])
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next)) low[node] = Math.Min(low[node], index[next]);
            }
            if (low[node] != index[node]) return;
            var loop = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                loop.Add(member);
            } while (member != node);
            loops.Add(loop.Order().ToList());
        }
        foreach (var node in nodes) if (!index.ContainsKey(node)) Visit(node);
        return loops;
    }
}
