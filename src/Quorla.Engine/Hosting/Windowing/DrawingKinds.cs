using System.IO.Compression;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// The kinds of drawing that the game's walks met, as the OpenGL state of a draw call: what a software driver compiles code for when a
/// window first draws it. Recorded on one driver with one version of the drawing library (<see cref="DrawingKindRecorder"/>), and
/// drawn ahead on a context of its own by <see cref="DrawingKindPrimer"/> where both are the same, as only there the drawing library
/// sends the same programs and the driver keys its code the same way.
/// </summary>
public sealed record DrawingKinds(string Library, string Renderer, string Version, List<ShaderProgram> Programs, List<DrawingKind> Kinds)
{
    /// <summary>The version of the drawing library that this program runs with.</summary>
    public static string LibraryVersion { get; } = ReadLibraryVersion();

    /// <summary>Whether the list was recorded where the drawing library and the driver are these.</summary>
    public bool Suits(string renderer, string version) => Library == LibraryVersion && Renderer == renderer && Version == version;

    public static DrawingKinds Read(Stream stream) =>
        JsonSerializer.Deserialize(stream, DrawingKindsJson.Default.DrawingKinds) ?? throw new InvalidDataException("The list of drawing kinds is empty.");

    /// <summary>Reads a list, compressed if its name ends in ".gz"; null where there is none.</summary>
    public static DrawingKinds? TryRead(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var file = File.OpenRead(path);
        using var stream = path.EndsWith(".gz", StringComparison.Ordinal) ? new GZipStream(file, CompressionMode.Decompress) : (Stream)file;
        return Read(stream);
    }

    public void Write(string path)
    {
        var temporary = path + ".new";
        using (var file = File.Create(temporary))
        using (var stream = path.EndsWith(".gz", StringComparison.Ordinal) ? new GZipStream(file, CompressionLevel.SmallestSize) : (Stream)file)
        {
            JsonSerializer.Serialize(stream, this, DrawingKindsJson.Default.DrawingKinds);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// What tells one kind from another: all of it but the scenes where it was met and the draw call's primitive, index type and
    /// instancing, which the driver compiles no code of its own for. Those of the first draw met are kept, to draw the kind with.
    /// </summary>
    public static string Key(DrawingKind kind) =>
        JsonSerializer.Serialize(kind with { Scenes = [], Mode = 0, IndexType = 0, IsInstanced = false }, DrawingKindsJson.Default.DrawingKind);

    private static string ReadLibraryVersion()
    {
        var assembly = typeof(SKCanvas).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "";
        return version.Split('+')[0];
    }
}

/// <summary>A program's shaders as the drawing library wrote them, with the places it bound its inputs and outputs to.</summary>
public sealed record ShaderProgram(string Vertex, string Fragment, List<BoundName> Attributes, List<BoundOutput> Outputs)
{
    [JsonIgnore]
    public string Key => JsonSerializer.Serialize(this, DrawingKindsJson.Default.ShaderProgram);
}

public sealed record BoundName(string Name, int Location);

public sealed record BoundOutput(string Name, int Location, int Index);

/// <summary>
/// One kind of drawing: the program, the draw call's primitive and index type, the fixed stages' state, where it draws to, how its
/// vertices are laid out and the textures that it samples, by their shape rather than their size.
/// </summary>
public sealed record DrawingKind(
    int Program,
    List<string> Scenes,
    uint Mode,
    uint IndexType,
    bool IsInstanced,
    BlendState Blend,
    StencilState Stencil,
    DepthState Depth,
    bool IsScissored,
    bool IsDithered,
    bool IsSrgb,
    DrawTarget Target,
    List<VertexInput> Inputs,
    List<SampledTexture> Textures);

public sealed record BlendState(bool IsEnabled, uint SourceRgb, uint DestinationRgb, uint SourceAlpha, uint DestinationAlpha, uint EquationRgb, uint EquationAlpha, int ColorMask);

public sealed record StencilFace(uint Function, int Reference, uint ValueMask, uint Fail, uint DepthFail, uint Pass, uint WriteMask);

public sealed record StencilState(bool IsEnabled, StencilFace Front, StencilFace Back);

public sealed record DepthState(bool IsEnabled, uint Function, bool IsWritten);

/// <summary>The window's frame buffer (no formats), or a frame buffer of the drawing library's with these attachments.</summary>
public sealed record DrawTarget(bool IsWindow, uint ColorFormat, uint StencilFormat, uint DepthFormat, int Samples);

/// <summary>
/// A vertex attribute the program reads. <see cref="Buffer"/> numbers the buffers in the order the draw's attributes name them (-1: none,
/// the attribute being off), and <see cref="Offset"/> counts from the lowest offset in that buffer.
/// </summary>
public sealed record VertexInput(int Location, bool IsEnabled, int Size, uint Type, bool IsNormalized, bool IsInteger, int Stride, int Buffer, int Offset, int Divisor);

/// <summary>A texture that a sampler of the program reads, with the sampling that applies to it.</summary>
public sealed record SampledTexture(
    string Sampler,
    int Unit,
    uint Target,
    uint Format,
    bool IsWidthPowerOfTwo,
    bool IsHeightPowerOfTwo,
    int Levels,
    int BaseLevel,
    int MaxLevel,
    uint MinFilter,
    uint MagFilter,
    uint WrapS,
    uint WrapT,
    float MinLod,
    float MaxLod,
    int[] Swizzle);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(DrawingKinds))]
internal sealed partial class DrawingKindsJson : JsonSerializerContext;
