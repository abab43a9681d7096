/*
 * Pins down the order in which components are injected, created, enabled, started and destroyed,
 * and what survives a scene change. Probes write "name.hook" into a shared journal as their hooks
 * run, and TakeJournal returns the text so far and empties it, so each assertion covers just what
 * happened since the last one. The remaining tests cover errors in hooks, scenes that are injected
 * by hand and transforms under a new parent.
 */
namespace Brawlvane.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly List<string> journal = [];

    /// <summary>
    /// Reading clears the journal, so calling this twice in a row gives an empty string the second
    /// time.
    /// </summary>
    private string TakeJournal()
    {
        var text = string.Join(' ', journal);
        journal.Clear();
        return text;
    }

    [Fact]
    public void A_scene_is_injected_then_created_then_announced_then_started_in_the_order_it_asks_for()
    {
        using var run = new HeadlessRun();
        Scenes.Loaded += name => journal.Add(name);
        run.Open(() =>
        {
            new SceneObject("A").Add(new Probe("a", journal));
            // The lower Order puts B first although it is made second.
            new SceneObject("B").Add(new Probe("b", journal) { Order = -1 });
        }, "Arena");

        // Injection finishes for the whole scene before the first create, so a create hook can
        // rely on its neighbours being injected. Create and enable run as a pair for each
        // component, the Loaded event comes next, and the start hooks run last.
        Assert.Equal("b.inject a.inject b.create b.enable a.create a.enable Arena b.start a.start", TakeJournal());
    }

    [Fact]
    public void A_load_times_the_start_hooks_of_its_own_scene_by_class()
    {
        using var run = new HeadlessRun();
        run.Open(() => new SceneObject("A").Add(new Probe()));
        Assert.Equal([typeof(Probe)], Scenes.LastLoad.StartsByClass.Keys);

        run.Open(() => new SceneObject("Camera").Add<Camera>());
        // Probe must be gone: the record belongs to the latest load and does not add up over
        // loads.
        Assert.Equal([typeof(Camera)], Scenes.LastLoad.StartsByClass.Keys);
    }

    [Fact]
    public void Activation_creates_and_enables_at_once_and_starts_later_and_only_once()
    {
        using var run = new HeadlessRun();
        SceneObject parent = null!;
        // The parent is assigned inside the argument list, so it is already switched off when the
        // child is attached. Injection reaches the inactive child all the same, while create
        // waits.
        run.Open(() => new SceneObject("Child", parent = new("Parent") { Active = false }).Add(new Probe("a", journal)));
        Assert.Equal("a.inject", TakeJournal());

        parent.Active = true;
        Assert.Equal("a.create a.enable", TakeJournal());
        // Start waits for a frame, unlike create and enable, which ran inside the setter above.
        run.Frames();
        parent.Active = false;
        parent.Active = true;
        run.Frames();
        // Switching off and on again repeats disable and enable, but not start.
        Assert.Equal("a.start a.disable a.enable", TakeJournal());
    }

    [Fact]
    public void An_object_that_destroys_itself_while_being_created_runs_no_further_hooks()
    {
        using var run = new HeadlessRun();
        run.Open(() =>
        {
            var twin = new SceneObject("Twin");
            // Destroy runs in the middle of a's create hook, so a is not enabled. b has been
            // injected but not created, and therefore gets no destroy hook either.
            twin.Add(new Probe("a", journal) { created = twin.Destroy });
            twin.Add(new Probe("b", journal));
        });

        Assert.Equal("a.inject b.inject a.create a.destroy", TakeJournal());
    }

    [Fact]
    public void A_scene_change_leaves_caches_empty_and_kept_objects_alive_until_the_game_closes()
    {
        var singleton = new RunLocal<Probe>();
        Ref<SceneObject> cache = null;
        using (var run = new HeadlessRun())
        {
            run.Open(() =>
            {
                // The cached object is a child, so it has to go along with its parent "Gone",
                // which nothing here refers to directly.
                cache = new SceneObject("Child", new SceneObject("Gone"));
                singleton.Value = cache.Value!.Add(new Probe());
                new SceneObject("Kept").Add(new Probe("kept", journal)).Owner.KeepAcrossScenes();
            });
            Assert.NotNull(singleton.Value);
            // Drops the hooks of the first load, so that the journal shows only what the scene
            // change does to the kept probe.
            journal.Clear();

            run.Open(() => { });
            // Both kinds of holder must read as null once their object's scene is gone, though
            // nobody cleared them.
            Assert.Null(singleton.Value);
            Assert.Null(cache.Value);
            Assert.Equal("Kept", Assert.Single(Scenes.Roots).Name);
            Assert.Empty(journal);
        }
        // Disposing the run closes the game, and only then is the kept object disabled and
        // destroyed.
        Assert.Equal("kept.disable kept.destroy", TakeJournal());
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook_and_fails_the_test()
    {
        using var run = new HeadlessRun();
        var frames = 0;
        run.Open(() =>
        {
            // Bad is made before Good, so its exception would keep Good from being called if it
            // ended the whole frame.
            new SceneObject("Bad").Add(new Probe { framed = () => throw new InvalidTimeZoneException() });
            new SceneObject("Good").Add(new Probe { framed = () => frames++ });
        });

        // The run rethrows the hook's exception to the test, but only after the frame's other
        // hooks have run, as the count below shows.
        Assert.Throws<InvalidTimeZoneException>(() => run.Frames());
        Assert.Equal(1, frames);
    }

    [Fact]
    public void A_scene_that_starts_by_hand_is_injected_then_and_later_copies_at_once()
    {
        using var run = new HeadlessRun();
        var template = new Template("Needy", () => new SceneObject("").Add(new Needy()).Owner);
        run.Open(() =>
        {
            var context = new SceneObject("Context");
            context.Add<SceneContext>();
            context.Add<WordInstaller>();
            context.Add<Needy>();
        });
        // Opening the scene did not inject it: a SceneContext holds injection back until Run is
        // called.
        Assert.Null(Scenes.Find<Needy>()!.word);

        Scenes.Find<SceneContext>()!.Run();
        template.Instantiate();
        // One is the scene's own component, injected by Run; the other is the template's copy,
        // made afterwards and injected as it was instantiated.
        Assert.Equal(["bound", "bound"], Scenes.FindAll<Needy>().Select(needy => needy.word));
    }

    [Fact]
    public void A_new_parent_leaves_an_object_where_it_is_even_when_mirrored()
    {
        using var run = new HeadlessRun();
        var platform = new SceneObject("Platform")
        {
            Transform = { Position = new(5, 1), Rotation = 30, LocalScale = new(-2, 2) },
        };
        var rider = new SceneObject("Rider") { Transform = { Position = new(2, 3), Rotation = 10 } };
        run.Frames();

        rider.SetParent(platform);
        // The rider is turned by 10 degrees, so its local direction of -10 degrees is world +X,
        // and one unit from (2, 3) is (3, 3). Under a parent scaled by (-2, 2) this holds only if
        // the rider's local values undo both the mirroring and the doubling; checking the position
        // alone would miss a flipped axis.
        Assert.True(Vector2.Distance(new(3, 3), rider.Transform.TransformPoint(Maths.Direction(-10))) < 1e-4f);
        Assert.Equal(10, rider.Transform.Rotation, 3);
        platform.Transform.Position += Vector2.UnitY;
        // The rider really hangs on the platform: raising that by 1 takes it from 3 to 4.
        Assert.Equal(4, rider.Transform.Position.Y, 3);
    }

    private sealed class WordInstaller : Installer
    {
        public override void InstallBindings() => Container.Bind("bound");
    }

    /// <summary>
    /// Gets its word through Construct, which the injector calls with the bound string; null means
    /// that it has not been injected.
    /// </summary>
    private sealed class Needy : Component
    {
        public string? word;

        public void Construct(string given) => word = given;
    }
}
