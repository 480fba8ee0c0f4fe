/*
 * Checks the recorded list of drawing kinds and the decision to draw from it ahead of time. Some
 * tests read the shipped list or a copy written to disk, one compares the keys that tell kinds
 * apart, and the rest ask DrawingKindPrimer whether it starts and which programs the window has
 * compiled. Most begin with Matching(), which builds a new list that agrees with the library
 * version and with the Renderer and Version constants, so that a test can spoil one thing and see
 * its effect.
 */
using System.Text.RegularExpressions;
using Quorla.Engine.Hosting.Windowing;

namespace Quorla.Engine.Tests.Hosting;

public partial class DrawingKindsTests
{
    private const string Renderer = "software (8 lanes)";
    private const string Version = "4.5 (Compatibility Profile) 1.0";

    [Fact]
    public void The_shipped_list_reads_and_was_recorded_with_the_drawing_library_that_the_game_references()
    {
        var list = DrawingKinds.TryRead(DrawingKindPrimer.ShippedPath);

        Assert.NotNull(list);
        var packages = File.ReadAllText(Path.Combine(Repository.Root, "Directory.Packages.props"));
        var referenced = ReferencedSkia().Match(packages).Groups[1].Value;
        Assert.Equal(referenced, DrawingKinds.LibraryVersion);
        Assert.True(
            list.Library == referenced,
            $"The list of drawing kinds was recorded with version {list.Library} of the drawing library: run scripts/record-drawing-kinds again.");
        Assert.NotEmpty(list.Kinds);
        // Program is an index into Programs and InRange includes both ends: with 3 programs, 0 to
        // 2 pass and 3 fails.
        Assert.All(list.Kinds, kind => Assert.InRange(kind.Program, 0, list.Programs.Count - 1));
        Assert.All(list.Kinds, kind => Assert.NotEmpty(kind.Scenes));
    }

    [Fact]
    public void A_recorded_kind_reads_back_as_it_was_written()
    {
        var folder = Directory.CreateTempSubdirectory("quorla-kinds-");
        var path = Path.Combine(folder.FullName, "kinds.json.gz");
        var list = Matching();

        list.Write(path);
        var read = DrawingKinds.TryRead(path)!;
        // Deleted before the comparisons, so that a failed one leaves no folder behind.
        folder.Delete(recursive: true);

        // Compared piece by piece, as a record's own equality compares its lists by reference and
        // a list read from disk is another object.
        Assert.Equal((list.Library, list.Renderer, list.Version), (read.Library, read.Renderer, read.Version));
        Assert.Equal(list.Programs.Select(program => program.Key), read.Programs.Select(program => program.Key));
        Assert.Equal(DrawingKinds.Key(list.Kinds[0]), DrawingKinds.Key(read.Kinds[0]));
        // Scenes need a check of their own, since the key leaves them out.
        Assert.Equal(["Title", "Hall"], read.Kinds[0].Scenes);
    }

    [Fact]
    public void Kinds_are_told_apart_by_what_the_driver_compiles_for_and_not_by_the_draw_call()
    {
        var kind = Matching().Kinds[0];
        var key = DrawingKinds.Key(kind);

        // Four properties change at once and the key must ignore them all, while each change below
        // alone must give another key.
        Assert.Equal(key, DrawingKinds.Key(kind with { Mode = 0x0004, IndexType = 0, IsInstanced = false, Scenes = ["Store"] }));
        Assert.NotEqual(key, DrawingKinds.Key(kind with { Blend = kind.Blend with { IsEnabled = false } }));
        Assert.NotEqual(key, DrawingKinds.Key(kind with { Target = new DrawTarget(true, 0, 0, 0, 0) }));
        Assert.NotEqual(key, DrawingKinds.Key(kind with { Textures = [kind.Textures[0] with { IsWidthPowerOfTwo = true }] }));
    }

    [Theory]
    [InlineData("another renderer", Version, false)]
    [InlineData(Renderer, "another version", false)]
    [InlineData(Renderer, Version, true)]
    public void Nothing_is_drawn_ahead_from_a_list_of_another_driver_or_library(string renderer, string version, bool isOtherLibrary)
    {
        // Each row spoils just one of renderer, version and library; the last row keeps both
        // constants and changes the library instead.
        var list = isOtherLibrary ? Matching() with { Library = "0.0.1" } : Matching();
        var contextsAsked = 0;

        // TryStart gives null both for a list that does not match and for a missing context, so
        // the count tells them apart: 0 means that it refused before asking, 1 in the next test
        // that it asked and got nothing.
        var primer = DrawingKindPrimer.TryStart(list, renderer, version, () =>
        {
            contextsAsked++;
            return null;
        });

        Assert.Null(primer);
        Assert.Equal(0, contextsAsked);
    }

    [Fact]
    public void Nothing_is_drawn_ahead_where_no_second_context_can_be_made()
    {
        var contextsAsked = 0;

        var primer = DrawingKindPrimer.TryStart(Matching(), Renderer, Version, () =>
        {
            contextsAsked++;
            return null;
        });

        Assert.Null(primer);
        Assert.Equal(1, contextsAsked);
    }

    [Theory]
    [InlineData("Title", new[] { 0 })]
    [InlineData("Hall", new[] { 0, 1 })]
    [InlineData("Start", new[] { 0 })]
    public void The_programs_of_the_scene_drawn_before_the_kinds_are_drawn_ahead_are_drawn_again_as_compiled_by_the_window(string drawingScene, int[] programs)
    {
        var list = Matching();
        var kind = list.Kinds[0];
        // Program 0 is now used in Title and Hall, 1 in Hall and 2 in Store. Hall therefore gives
        // 0 and 1, and Title gives 0. No kind names Start, yet program 0 is expected there too.
        // AddRange changes the list in place, which is harmless only because Matching() builds a
        // new one for each call.
        list.Kinds.AddRange([kind with { Program = 1, Scenes = ["Hall"] }, kind with { Program = 2, Scenes = ["Store"] }]);

        // Sorted first, so the test does not depend on the order in which the programs come.
        Assert.Equal(programs, DrawingKindPrimer.ProgramsCompiledByWindow(list, drawingScene).Order());
        Assert.Empty(DrawingKindPrimer.ProgramsCompiledByWindow(list with { Kinds = [] }, "Title"));
    }

    private static DrawingKinds Matching()
    {
        var program = new ShaderProgram("void main() { gl_Position = vec4(position, 0, 1); }", "out vec4 color; void main() { color = vec4(1); }",
            [new BoundName("position", 0), new BoundName("coverage", 1)], [new BoundOutput("color", 0, 0)]);
        var face = new StencilFace(0x0202, 1, 0xFF, 0x1E00, 0x1E00, 0x1E01, 0xFF);
        var kind = new DrawingKind(
            0, ["Title", "Hall"], 0x0005, 0x1403, true, new BlendState(true, 1, 0x0303, 1, 0x0303, 0x8006, 0x8006, 0b1111),
            new StencilState(true, face, face with { Function = 0x0207 }), new DepthState(false, 0x0201, true), true, false, false,
            new DrawTarget(false, 0x8058, 0x8D48, 0, 0),
            [new VertexInput(0, true, 2, 0x1406, false, false, 12, 0, 0, 0), new VertexInput(1, true, 4, 0x1401, true, false, 12, 0, 8, 1)],
            [new SampledTexture("sampler", 1, 0x0DE1, 0x8229, false, true, 3, 0, 2, 0x2703, 0x2601, 0x812F, 0x2901, -1000, 1000, [0x1903, 0x1903, 0x1903, 0x1903])]);
        // The version comes from DrawingKinds itself, so the list still matches after the library
        // is updated.
        return new DrawingKinds(DrawingKinds.LibraryVersion, Renderer, Version, [program], [kind]);
    }

    /// <summary>
    /// Expects Include directly before Version with one space between them, so a package line laid
    /// out in another way is not found.
    /// </summary>
    [GeneratedRegex("Include=\"SkiaSharp\" Version=\"([^\"]+)\"")]
    private static partial Regex ReferencedSkia();
}
