/*
 * Checks the order in which a queue hands out drawing kinds, and when it calls a scene drawn. Take
 * prefers kinds of the scene it is given, and Drawn reports back that a kind is finished. Between
 * those two calls a kind is no longer pending but its scene is still being drawn.
 */
using Quorla.Engine.Hosting.Windowing;

namespace Quorla.Engine.Tests.Hosting;

public class DrawingKindQueueTests
{
    [Fact]
    public void The_coming_scenes_kinds_are_handed_out_first_and_the_rest_in_their_order()
    {
        var (hall, title, both, other) = (Kind("Hall"), Kind("Title"), Kind("Hall", "Title"), Kind("Play"));
        var queue = new DrawingKindQueue([hall, title, both, other]);

        // The kind shared by both scenes counts as one of Title's. With those gone, hall and other
        // follow in the order of the list.
        Assert.Same(title, queue.Take("Title")?.Kind);
        Assert.Same(both, queue.Take("Title")?.Kind);
        Assert.Same(hall, queue.Take("Title")?.Kind);
        Assert.Same(other, queue.Take("Hall")?.Kind);
        Assert.Null(queue.Take("Hall"));
    }

    [Fact]
    public void A_scene_is_drawn_ahead_until_the_last_of_its_kinds_has_been_drawn_and_not_only_handed_out()
    {
        var (first, second, other) = (Kind("Title"), Kind("Title"), Kind("Hall"));
        var queue = new DrawingKindQueue([first, second, other]);

        var taken = (queue.Take("Title")!.Value.Kind, queue.Take("Title")!.Value.Kind);
        Assert.Equal((false, true), (queue.HasPending("Title"), queue.IsDrawing("Title")));

        // Reported in the reverse order of taking, so the queue must keep track of which kinds are
        // out and not only of the latest.
        queue.Drawn(taken.Item2);
        Assert.True(queue.IsDrawing("Title"));

        queue.Drawn(taken.Item1);
        Assert.False(queue.IsDrawing("Title"));
        // Hall's kind has not even been taken, which counts as still to be drawn; Play has no
        // kinds at all.
        Assert.True(queue.IsDrawing("Hall"));
        Assert.False(queue.IsDrawing("Play"));
    }

    [Fact]
    public void Kinds_drawn_again_as_the_window_compiled_them_come_after_all_others_and_leave_their_scene_drawn()
    {
        var (title, hall) = (Kind("Title"), Kind("Hall"));
        // The second list holds the kinds to be drawn again, which Take marks with true.
        var queue = new DrawingKindQueue([title, hall], [title]);

        Assert.Equal((title, false), queue.Take("Title"));
        queue.Drawn(title);
        // Title's second round does not jump ahead of hall, though Title is asked for, and no
        // longer counts as pending for its scene.
        Assert.Equal((hall, false), queue.Take("Title"));
        Assert.Equal((false, false), (queue.HasPending("Title"), queue.IsDrawing("Title")));

        Assert.Equal((title, true), queue.Take("Hall"));
        queue.Drawn(hall);
        queue.Drawn(title, asCompiled: true);
        Assert.Equal((false, null), (queue.IsDrawing("Hall"), queue.Take("Hall")));
    }

    /// <summary>
    /// Kinds differ in nothing but their scenes, so only those and the place in the list can decide
    /// the order.
    /// </summary>
    private static DrawingKind Kind(params string[] scenes)
    {
        var face = new StencilFace(0x0207, 0, 0xFF, 0x1E00, 0x1E00, 0x1E00, 0xFF);
        return new DrawingKind(
            0, [.. scenes], 4, 0, false, new BlendState(false, 1, 0, 1, 0, 0x8006, 0x8006, 15), new StencilState(false, face, face),
            new DepthState(false, 0x0201, false), false, false, false, new DrawTarget(true, 0, 0, 0, 0), [], []);
    }
}
