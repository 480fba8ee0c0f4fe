/*
 * Checks how long the two kinds of singleton live: an AmbitSingletonP survives a change of scene
 * and removes later copies, while a SingletonMono ends with its scene. Small private components
 * stand in for real services, and scenes and templates are registered before the player opens a
 * scene or a getter needs them.
 */
namespace Quorla.Game.Tests.Core;

public class SingletonTests
{
    [Fact]
    public void The_first_instance_outlives_its_scene_and_later_copies_remove_themselves() => Fresh.Run(player =>
    {
        // The asker's hook runs first, so the getter finds the service before the service's own hook has run.
        Stage.Register("With service", 900, root =>
        {
            root.AddChild("Asker").Add<Asker>();
            root.AddChild("Service").Add<Service>();
        });
        player.Open("With service");
        var first = Service.Instance;
        // Opening the scene again builds a second Service, which has to give way to the first
        // without being set up.
        player.Open("With service");

        Assert.Same(first, Assert.Single(Stage.FindAll<Service>()));
        Assert.Equal(1, Service.SetUps);

        // With no instance left, the getter makes one on a new object with a default name and sets
        // it up, hence the count of 2.
        first.Object.Destroy();
        Assert.Equal(("AmbitSingletonT", 2), (Service.Instance.Object.Name, Service.SetUps));
    });

    [Fact]
    public void A_page_whose_template_starts_hidden_is_kept_and_a_scene_local_instance_is_not() => Fresh.Run(player =>
    {
        Templates.Register("prefab/Main/Elsewhere", root => root.Add<Page>().Object.Hide());
        Stage.Register("Empty", 900, _ => { });
        var (page, local) = (Page.Instance, Local.Instance);
        player.Open("Empty");

        Assert.Same(page, Page.Instance);
        Assert.Equal("Elsewhere", page.Object.Name);
        Assert.NotSame(local, Local.Instance);
    });

    private sealed class Service : AmbitSingletonP<Service>
    {
        /// <summary>
        /// Static, so it counts over all instances; the exact numbers hold only while a single test
        /// uses Service.
        /// </summary>
        public static int SetUps { get; private set; }

        protected override void Initialize() => SetUps++;
    }

    private sealed class Asker : Component
    {
        protected override void OnCreate() => Service.Instance.Creation();
    }

    /// <summary>
    /// The path must match the registered template, whose last part also becomes the object's name.
    /// </summary>
    [MadeFrom("prefab/Main/Elsewhere")]
    private sealed class Page : AmbitSingletonP<Page>;

    private sealed class Local : SingletonMono<Local>;
}
