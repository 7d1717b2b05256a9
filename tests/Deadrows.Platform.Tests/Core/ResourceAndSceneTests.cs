/*
 * Checks how templates are registered and loaded by path, how scenes replace one another, and how
 * objects are found by tag. Resources and scenes are registered as builder functions, which run
 * when something is loaded. A scene change outside a frame takes effect at once, while one
 * requested inside a frame or in the background is completed by running that frame.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class ResourceAndSceneTests : RuntimeFixture
{
    [Fact]
    public void A_template_taken_out_of_the_store_is_no_longer_loaded_alone_or_with_its_folder()
    {
        Runtime.Resources.Register("Zombies/A", () => new GameObject("A"));
        Runtime.Resources.Register("Zombies/B", () => new GameObject("B"));
        // Loads A once before removing it, so the test also fails if a template that was already
        // built stays available.
        Runtime.Resources.Load("Zombies/A");

        Assert.True(Runtime.Resources.Unregister("Zombies/A"));
        Assert.False(Runtime.Resources.Unregister("Zombies/A"));

        Assert.Null(Runtime.Resources.Load("Zombies/A"));
        Assert.Equal(["B"], Runtime.Resources.LoadAll("Zombies/").Select(template => template.Name));
    }

    [Fact]
    public void A_folder_loads_in_registration_order_subfolders_included_and_nothing_else()
    {
        var builds = 0;
        // The paths are mixed on purpose: "Items/Guns/AK" lies in a subfolder and must be found,
        // while "ItemsExtra/X" merely begins with the same letters and must not.
        foreach (var path in new[] { "Items/M686", "Suits/Hitman", "Items/Guns/AK", "Items/Roadblock", "ItemsExtra/X" })
            Runtime.Resources.Register(path, () =>
            {
                builds++;
                return new GameObject("any");
            });

        var names = Runtime.Resources.LoadAll("Items/").Select(t => t.Name).ToArray();
        Runtime.Resources.LoadAll("Items");

        // The names come from the last part of each path, not from the "any" given by the builder.
        Assert.Equal(["M686", "AK", "Roadblock"], names);
        // Both LoadAll calls together build three templates, so the second one, without the slash,
        // reuses them and matches no further path.
        Assert.Equal(3, builds);
        Assert.Null(Runtime.Resources.Load("Items/Missing"));
        Assert.Same(Runtime.Resources.Load("Items/M686"), Runtime.Resources.Load("/Items/M686"));
    }

    [Fact]
    public void Loading_a_scene_destroys_its_objects_but_keeps_survivors()
    {
        var log = new List<string>();
        Runtime.Scenes.Register("First", () =>
        {
            Recorder.On(new GameObject("Local"), log, "local");
            var music = new GameObject("Music");
            Recorder.On(music, log, "music");
            // Marks the object as a survivor of scene changes. It gets no callback at all when the
            // second scene loads, as the log shows.
            EngineObject.DontDestroyOnLoad(music);
        });
        Runtime.Scenes.Register("Second", () => new GameObject("Fresh"));
        Runtime.Scenes.LoadScene("First");
        Frames(1);
        log.Clear();

        Runtime.Scenes.LoadScene("Second");

        // Checked without running another frame: the old scene's objects are already gone when
        // LoadScene returns.
        Assert.Equal(["local:OnDisable", "local:OnDestroy"], log);
        Assert.Equal("Second", Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Music"));
        Assert.NotNull(GameObject.Find("Fresh"));
        Assert.Null(GameObject.Find("Local"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        Runtime.Scenes.Register("Menu", () => new GameObject("Menu"));
        Runtime.Scenes.Register("Game", () => new GameObject("Game"));
        Runtime.Scenes.LoadScene("Menu");
        var sawMenuAfterAsking = false;
        var asker = Recorder.On(new GameObject("Asker"), new List<string>(), "asker");
        asker.onUpdate = _ =>
        {
            // Keeps the request from being repeated if this callback runs again after the scene
            // has changed.
            if (Runtime.Scenes.ActiveSceneName != "Menu") return;
            Runtime.Scenes.LoadScene("Game");
            // Read straight after the request, this shows that the old scene stays active for the
            // rest of the callback.
            sawMenuAfterAsking = Runtime.Scenes.ActiveSceneName == "Menu";
        };
        Frames(1);

        Assert.True(sawMenuAfterAsking);
        Assert.Equal("Game", Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_background_load_reports_progress_then_done()
    {
        Runtime.Scenes.Register("Shop", () => new GameObject("Counter"));
        var operation = Runtime.Scenes.LoadSceneAsync("Shop");
        var completed = 0;
        // The handler is attached before the frame that finishes the load, and the count of 1
        // shows that completion is announced once.
        operation.Completed += _ => completed++;
        Assert.False(operation.IsDone);
        Assert.InRange(operation.Progress, 0f, 0.99f);

        Frames(1);

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Shop", Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_refused_and_the_current_one_stays()
    {
        Runtime.Scenes.Register("Menu", () => new GameObject("Menu"));
        Runtime.Scenes.LoadScene("Menu");

        // An unregistered name gives false and a warning that contains the name, instead of an
        // exception, and the running scene is left alone.
        Assert.False(Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Equal("Menu", Runtime.Scenes.ActiveSceneName);
        Assert.Contains("Nowhere", Runtime.Log.LastWarning);
    }

    [Fact]
    public void Find_by_tag_sees_only_active_objects()
    {
        // The three objects separate the conditions: B has the right tag but is inactive, and C is
        // active but has another tag, so only A may be found.
        var visible = new GameObject("A") { Tag = "Zombie" };
        new GameObject("B") { Tag = "Zombie" }.SetActive(false);
        new GameObject("C") { Tag = "Player" };

        Assert.Same(visible, GameObject.FindWithTag("Zombie"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Zombie"));
    }
}
