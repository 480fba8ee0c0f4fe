/*
 * Follows scene objects through their lives: the order of component hooks, building from templates
 * and layouts, scene loads, a hook that throws, and moving to a new parent. Each test hands its
 * body to Fresh.Run, and those that need frames to pass step them through the player they are
 * given. Recorder links the hook tests together: it writes the object's name and the hook into a
 * list, which the test compares once the frames have run.
 */
namespace Quorla.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_from_creation_to_destruction() => Fresh.Run(player =>
    {
        List<string> hooks = [];
        var item = new DisplayObject("A");
        item.Add(new Recorder(hooks));
        player.WaitFrames(1);
        item.Hide();
        player.WaitFrames(1);
        item.Show();
        Frame.SetFocus(false);
        player.WaitFrames(1);
        item.Destroy();
        player.WaitFrames(1);

        // The first frame gives everything up to the first "late". Hiding adds only "disable",
        // though a frame passes, so a hidden object gets no updates. Showing it again adds
        // "enable" but no second "start". Destroying an object that is shown disables it first.
        Assert.Equal(
            "create enable start update late disable enable focus update late disable destroy",
            string.Join(' ', hooks).Replace("A ", ""));
        // The variable still holds the object, so only OrNull tells that it has been destroyed.
        Assert.Null(item.OrNull());
    });

    [Fact]
    public void A_template_is_whole_before_any_hook_and_its_children_are_created_even_if_it_hides_itself() => Fresh.Run(player =>
    {
        List<string> hooks = [];
        Templates.Register("test/Page", root =>
        {
            // The page hides itself inside its own create hook. That keeps enable, start and
            // update out of the list for two frames, yet the child is still created, and before
            // its parent.
            root.Add(new Recorder(hooks) { Created = root.Hide });
            root.AddChild("Child").Add(new Recorder(hooks));
            Assert.Empty(hooks);
        });

        var page = Templates.Create("test/Page");
        player.WaitFrames(2);
        Assert.Equal(["Child create", "Page create"], hooks);

        hooks.Clear();
        page.Show();
        Assert.Equal(["Child enable", "Page enable"], hooks);
    });

    [Fact]
    public void A_scene_load_waits_for_the_next_frame_and_spares_persistent_objects() => Fresh.Run(player =>
    {
        Stage.Register("One", 901, root =>
        {
            root.AddChild("Passing");
            root.AddChild("Lasting").KeepAcrossScenes();
        });
        Stage.Register("Two", 902, _ => { });
        player.Open("One");

        // Loading only asks for the change: the old scene's objects can still be found until a
        // frame has passed.
        Stage.Load(902);
        Assert.NotNull(Stage.Find("Passing"));
        player.WaitFrames(1);

        Assert.Equal("Two", Stage.SceneName);
        Assert.Null(Stage.Find("Passing"));
        Assert.NotNull(Stage.Find("Lasting"));
    });

    [Fact]
    public void A_failing_hook_is_reported_and_the_rest_of_the_frame_runs() => Fresh.Run(player =>
    {
        List<string> hooks = [];
        var broken = new DisplayObject("Broken").Add(new Recorder([]) { Updated = () => throw new InvalidOperationException() });
        new DisplayObject("Sound").Add(new Recorder(hooks));

        // The exception comes out of the step wrapped, and only after the other object has had its
        // late update.
        Assert.IsType<InvalidOperationException>(Assert.Throws<LoggedErrorException>(() => player.Host.Step()).InnerException);
        Assert.Contains("Sound late", hooks);
        // Without this, any further step would throw again.
        broken.Remove();
    });

    [Fact]
    public void A_layout_that_fails_leaves_nothing_half_built_on_the_stage() => Fresh.Run(() =>
    {
        var before = Stage.Roots.Count;
        Assert.Throws<FormatException>(() => DisplayObject.Build("Half", null, _ => throw new FormatException()));
        Assert.Equal(before, Stage.Roots.Count);
    });

    [Fact]
    public void Reparenting_can_keep_the_place_in_the_world() => Fresh.Run(() =>
    {
        var parent = new DisplayObject("Parent") { Position = new(100, 0, 0), Angles = new(0, 0, 90), Scale = new(2) };
        var item = new DisplayObject("Item") { Position = new(100, 50, 0) };
        item.SetParent(parent, keepWorldPlace: true);

        // The item lies 50 above the parent. Undoing the parent's quarter turn makes that (50, 0),
        // and halving it for the scale gives (25, 0). The angle becomes 0 - 90, read as 270.
        Near.Equal(new Vector3(25, 0, 0), item.Position);
        Near.Equal(new Vector3(100, 50, 0), item.WorldPosition);
        Near.Equal(new Vector3(0, 0, 270), item.Angles);
        // The item is already the parent's child, so this would close a loop.
        Assert.Throws<ArgumentException>(() => parent.SetParent(item));
    });

    private sealed class Recorder(List<string> hooks) : Component
    {
        public Action? Created { get; init; }

        public Action? Updated { get; init; }

        protected override void OnCreate() => Note("create", Created);

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void Update() => Note("update", Updated);

        protected override void LateUpdate() => Note("late");

        protected override void OnFocus(bool focused) => Note("focus");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook, Action? then = null)
        {
            // The entry goes in before the action runs, so a hook that throws or hides its object
            // is still on record.
            hooks.Add($"{Object.Name} {hook}");
            then?.Invoke();
        }
    }
}
