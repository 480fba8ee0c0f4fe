/*
 * Turns the OpenGL state found at each draw call into a plain record and keeps each distinct one
 * once, with the scenes it turned up in. StartIfAsked needs the context current and has to come
 * before the programs of interest are linked, since Drawing passes over a program that Linked has
 * not registered. Linked reads what stays fixed until the next link, such as sources, attributes
 * and sampler locations, while Drawing reads what can change between draws. Both append to one
 * list, indexed by key in two dictionaries, and Stop writes it out. The window's own draw follows
 * each snapshot, so the bindings it relies on must be as they were.
 */
using System.Text;
using Quorla.Engine.Scenes;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Writes down each kind of drawing that the window's context meets, with the scene it was met in, for <see cref="DrawingKindPrimer"/>
/// to draw ahead. Off unless <see cref="PathVariable"/> names a file: the list there is read first and the kinds met added to it, so
/// that runs one after another gather theirs into one list. <see cref="GlMeter"/> hands it every program linked and every draw call,
/// on the main thread, before the driver sees the draw.
/// </summary>
internal sealed unsafe class DrawingKindRecorder
{
    /// <summary>The environment variable that names the file to record into.</summary>
    public const string PathVariable = "QUORLA_RECORD_DRAWING_KINDS";

    private const uint VertexShader = 0x8B31;
    private const uint ShaderType = 0x8B4F;
    private const uint ShaderSourceLength = 0x8B88;
    private const uint AttachedShaders = 0x8B85;
    private const uint ActiveAttributes = 0x8B89;
    private const uint ActiveUniforms = 0x8B86;
    private const uint ProgramOutput = 0x92E4;
    private const uint ActiveResources = 0x92F5;
    private const uint Location = 0x930E;
    private const uint LocationIndex = 0x930F;
    private const uint CurrentProgram = 0x8B8D;
    private const uint ActiveTextureUnit = 0x84E0;
    private const uint Texture0 = 0x84C0;
    private const uint TextureBinding2D = 0x8069;
    private const uint TextureBindingRectangle = 0x84F6;
    private const uint SamplerBinding = 0x8919;
    private const uint DrawFramebufferBinding = 0x8CA6;
    private const uint AttachmentObjectType = 0x8CD0;
    private const uint AttachmentObjectName = 0x8CD1;
    private const uint TextureObject = 0x1702;
    private const uint RenderbufferObject = 0x8D41;
    private const uint RenderbufferInternalFormat = 0x8D44;
    private const uint RenderbufferSamples = 0x8CAB;
    private const uint TextureWidth = 0x1000;
    private const uint TextureHeight = 0x1001;
    private const uint TextureInternalFormat = 0x1003;
    private const uint TextureSamples = 0x9106;
    private const uint ImmutableFormat = 0x912F;
    private const uint ImmutableLevels = 0x82DF;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint WrapS = 0x2802;
    private const uint WrapT = 0x2803;
    private const uint BaseLevel = 0x813C;
    private const uint MaxLevel = 0x813D;
    private const uint MinLod = 0x813A;
    private const uint MaxLod = 0x813B;
    private const uint SwizzleRgba = 0x8E46;
    private const uint AttributeEnabled = 0x8622;
    private const uint AttributeSize = 0x8623;
    private const uint AttributeStride = 0x8624;
    private const uint AttributeType = 0x8625;
    private const uint AttributeNormalized = 0x886A;
    private const uint AttributeInteger = 0x88FD;
    private const uint AttributeDivisor = 0x88FE;
    private const uint AttributeBuffer = 0x889F;
    private const uint AttributePointer = 0x8645;

    private readonly GlCalls gl;
    private readonly string path;
    /// <summary>
    /// Grows only at its end: kinds name their program by its place in Programs, so removing or
    /// reordering programs would point them at the wrong one. The first kind's first scene matters
    /// too, as DrawingKindPrimer falls back on it as the scene the recording began in.
    /// </summary>
    private readonly DrawingKinds list;
    private readonly Dictionary<string, int> programIndices = [];
    private readonly Dictionary<string, DrawingKind> kinds = [];
    /// <summary>
    /// By the driver's program name, which means something only in this context and run; Index is
    /// the program's place in the list, which holds across runs. The samplers are kept so that a
    /// draw need not list the program's uniforms again.
    /// </summary>
    private readonly Dictionary<uint, (int Index, List<(string Name, int Location, uint Type)> Samplers)> linked = [];

    private DrawingKindRecorder(GlCalls gl, string path, DrawingKinds list)
    {
        this.gl = gl;
        this.path = path;
        this.list = list;
        // Programs and kinds read from an earlier run are indexed before anything new arrives, so
        // that meeting them again finds the old entry instead of appending a second one.
        for (var index = 0; index < list.Programs.Count; index++)
        {
            programIndices[list.Programs[index].Key] = index;
        }

        list.Kinds.ForEach(kind => kinds[DrawingKinds.Key(kind)] = kind);
    }

    /// <summary>Whether <see cref="PathVariable"/> asks for a recording.</summary>
    public static bool IsAsked => Environment.GetEnvironmentVariable(PathVariable) is { Length: > 0 };

    /// <summary>The recorder for the window's context, while one records.</summary>
    public static DrawingKindRecorder? Current { get; private set; }

    /// <summary>Starts recording on the context current on this thread where <see cref="PathVariable"/> asks for it.</summary>
    public static void StartIfAsked()
    {
        if (Environment.GetEnvironmentVariable(PathVariable) is not { Length: > 0 } path)
        {
            return;
        }

        if (GlCalls.TryLoad() is not { } gl)
        {
            Log.Warning("The drawing kinds are not recorded: the driver lacks calls that read its state.");
            return;
        }

        // The driver's strings are read from the current context and decide whether the earlier
        // list can go on.
        var (renderer, version) = (gl.Text(DrawingKindPrimer.RendererName), gl.Text(DrawingKindPrimer.VersionName));
        // A missing list, or one recorded on another driver or library version, gives way to an
        // empty one that carries this run's strings, so a single list never mixes kinds from two
        // drivers. Stop writes whichever was chosen to the same path.
        var list = DrawingKinds.TryRead(path) is { } earlier && earlier.Suits(renderer, version)
            ? earlier
            : new DrawingKinds(DrawingKinds.LibraryVersion, renderer, version, [], []);
        Current = new DrawingKindRecorder(gl, path, list);
    }

    /// <summary>Writes the list, with what this run added, and stops recording.</summary>
    public static void Stop()
    {
        if (Current is not { } recorder)
        {
            return;
        }

        // Cleared before the write, so recording is over even if writing throws, and a second call
        // finds nothing to do.
        Current = null;
        recorder.list.Write(recorder.path);
    }

    /// <summary>
    /// Gives the program a place in the list by the key of its sources, attributes and outputs. Two
    /// driver programs with equal keys share one place: if the second and fifth links give the same
    /// key, both map to the index the second was given.
    /// </summary>
    public void Linked(uint program)
    {
        var linkStatus = 0;
        gl.GetProgramiv(program, 0x8B82, &linkStatus);
        // A program that did not link has no active attributes or outputs worth reading and cannot
        // be drawn with, so nothing is added for it.
        if (linkStatus == 0)
        {
            return;
        }

        var shader = new ShaderProgram(Source(program, VertexShader), Source(program, 0x8B30), Attributes(program), Outputs(program));
        if (!programIndices.TryGetValue(shader.Key, out var index))
        {
            index = list.Programs.Count;
            list.Programs.Add(shader);
            programIndices[shader.Key] = index;
        }

        // Set anew at each link, even for a known key: sampler locations belong to this link of
        // this program, and the driver may hand a deleted program's name to another.
        linked[program] = (index, Samplers(program));
        // An error raised by these queries would otherwise stay in the context and be reported to
        // whichever code asks for errors next.
        gl.ClearErrors();
    }

    /// <summary>
    /// Takes its snapshot from the context, not from arguments, apart from the three values that
    /// exist only in the draw call itself. The same draw met in two scenes yields one kind with two
    /// scenes, not two kinds.
    /// </summary>
    public void Drawing(uint mode, uint indexType, bool isInstanced)
    {
        var program = (uint)gl.Integer(CurrentProgram);
        if (!linked.TryGetValue(program, out var shader))
        {
            return;
        }

        // The scenes are left empty here, while the kinds indexed by the constructor already have
        // theirs; the lookup below therefore relies on a key that does not depend on scenes.
        var kind = new DrawingKind(
            shader.Index, [], mode, indexType, isInstanced, Blend(), Stencil(), Depth(), IsOn(0x0C11), IsOn(0x0BD0), IsOn(0x8DB9), Target(),
            Inputs(program), Textures(program, shader.Samplers));
        gl.ClearErrors();
        var (scene, key) = (Stage.SceneName, DrawingKinds.Key(kind));
        if (!kinds.TryGetValue(key, out var known))
        {
            known = kind with { Scenes = [scene] };
            kinds[key] = known;
            list.Kinds.Add(known);
        }
        else if (!known.Scenes.Contains(scene))
        {
            // The scene list is shared with the entry in the recorded list, so adding here changes
            // what Stop writes. Scenes stay in the order they were met, without duplicates.
            known.Scenes.Add(scene);
        }
    }

    /// <summary>
    /// Returns the source of the first attached shader of the given type, or an empty string where
    /// none is attached. Shaders must still be attached when this runs, which is why it is called
    /// at link time.
    /// </summary>
    private string Source(uint program, uint type)
    {
        var shaders = stackalloc uint[8];
        var count = 0;
        gl.GetAttachedShaders(program, 8, (uint*)&count, shaders);
        for (var i = 0; i < count; i++)
        {
            var (kind, length) = (0, 0);
            gl.GetShaderiv(shaders[i], ShaderType, &kind);
            if ((uint)kind != type)
            {
                continue;
            }

            gl.GetShaderiv(shaders[i], ShaderSourceLength, &length);
            // The reported length counts the closing zero byte and is 0 where there is no source;
            // the written count leaves that byte out. A source of 100 bytes reports 101 and
            // decodes 100. At least one byte is allocated because pinning an empty array gives a
            // null pointer.
            var text = new byte[Math.Max(1, length)];
            var written = 0;
            fixed (byte* bytes = text)
            {
                gl.GetShaderSource(shaders[i], text.Length, &written, bytes);
            }

            return Encoding.UTF8.GetString(text, 0, written);
        }

        return "";
    }

    private List<BoundName> Attributes(uint program)
    {
        var attributes = new List<BoundName>();
        var count = 0;
        gl.GetProgramiv(program, ActiveAttributes, &count);
        for (var i = 0u; i < count; i++)
        {
            var name = ActiveName(program, i, isAttribute: true, out _);
            fixed (byte* bytes = GlCalls.Name(name))
            {
                var location = gl.GetAttribLocation(program, bytes);
                // Built-in inputs are listed as active but have no location; they are fed by no
                // vertex array, so there is nothing to bind or record.
                if (location >= 0)
                {
                    attributes.Add(new BoundName(name, location));
                }
            }
        }

        // The driver lists active attributes in an order of its own. Sorting by location makes the
        // order depend on the bindings alone, and Inputs follows the same order.
        attributes.Sort((a, b) => a.Location.CompareTo(b.Location));
        return attributes;
    }

    private List<BoundOutput> Outputs(uint program)
    {
        var outputs = new List<BoundOutput>();
        var count = 0;
        gl.GetProgramInterfaceiv(program, ProgramOutput, ActiveResources, &count);
        var properties = stackalloc uint[] { Location, LocationIndex };
        var values = stackalloc int[2];
        // Reserved once outside the loop, since stack memory is given back only when the method
        // returns.
        var text = stackalloc byte[256];
        for (var i = 0u; i < count; i++)
        {
            var length = 0;
            gl.GetProgramResourceName(program, ProgramOutput, i, 256, &length, text);
            gl.GetProgramResourceiv(program, ProgramOutput, i, 2, properties, 2, null, values);
            var name = Encoding.UTF8.GetString(text, length);
            // Built-in outputs, and those without a location, cannot be bound by name. A negative
            // index is recorded as 0, so a reported pair of 1 and -1 becomes location 1, index 0.
            if (values[0] >= 0 && !name.StartsWith("gl_", StringComparison.Ordinal))
            {
                outputs.Add(new BoundOutput(name, values[0], Math.Max(0, values[1])));
            }
        }

        return outputs;
    }

    private List<(string Name, int Location, uint Type)> Samplers(uint program)
    {
        var samplers = new List<(string, int, uint)>();
        var count = 0;
        gl.GetProgramiv(program, ActiveUniforms, &count);
        for (var i = 0u; i < count; i++)
        {
            var name = ActiveName(program, i, isAttribute: false, out var type);
            // Uniforms of other types bind no texture that Textures could look up.
            if (type is not (0x8B5E or 0x8B63 or 0x8D66))
            {
                continue;
            }

            fixed (byte* bytes = GlCalls.Name(name))
            {
                samplers.Add((name, gl.GetUniformLocation(program, bytes), type));
            }
        }

        return samplers;
    }

    /// <summary>
    /// Reads one active attribute's or uniform's name, with its type. The length excludes the
    /// closing zero, and the driver cuts a name to fit the 256 bytes.
    /// </summary>
    private string ActiveName(uint program, uint index, bool isAttribute, out uint type)
    {
        var text = stackalloc byte[256];
        var (length, size, kind) = (0, 0, 0u);
        if (isAttribute)
        {
            gl.GetActiveAttrib(program, index, 256, &length, &size, &kind, text);
        }
        else
        {
            gl.GetActiveUniform(program, index, 256, &length, &size, &kind, text);
        }

        type = kind;
        return Encoding.UTF8.GetString(text, length);
    }

    private bool IsOn(uint capability) => gl.IsEnabled(capability) != 0;

    private BlendState Blend()
    {
        var mask = stackalloc byte[4];
        gl.GetBooleanv(0x0C23, mask);
        // Packs the four channels' write flags into bits 1, 2, 4 and 8: all written gives 15, only
        // the first and last give 9.
        var colorMask = (mask[0] != 0 ? 1 : 0) | (mask[1] != 0 ? 2 : 0) | (mask[2] != 0 ? 4 : 0) | (mask[3] != 0 ? 8 : 0);
        return new BlendState(
            IsOn(0x0BE2), Unsigned(0x80C9), Unsigned(0x80C8), Unsigned(0x80CB), Unsigned(0x80CA), Unsigned(0x8009), Unsigned(0x883D), colorMask);
    }

    private StencilState Stencil() => new(
        IsOn(0x0B90),
        new StencilFace(Unsigned(0x0B92), gl.Integer(0x0B97), Unsigned(0x0B93), Unsigned(0x0B94), Unsigned(0x0B95), Unsigned(0x0B96), Unsigned(0x0B98)),
        new StencilFace(Unsigned(0x8800), gl.Integer(0x8CA3), Unsigned(0x8CA4), Unsigned(0x8801), Unsigned(0x8802), Unsigned(0x8803), Unsigned(0x8CA5)));

    private DepthState Depth()
    {
        byte isWritten = 0;
        gl.GetBooleanv(0x0B72, &isWritten);
        return new DepthState(IsOn(0x0B71), Unsigned(0x0B74), isWritten != 0);
    }

    /// <summary>
    /// State comes back signed, so a mask with all bits set may arrive as -1; the cast turns it
    /// into 0xFFFFFFFF.
    /// </summary>
    private uint Unsigned(uint name) => (uint)gl.Integer(name);

    private DrawTarget Target()
    {
        var framebuffer = (uint)gl.Integer(DrawFramebufferBinding);
        // Framebuffer 0 is the window's own, which has no attachment objects to ask about, so its
        // formats stay zero.
        if (framebuffer == 0)
        {
            return new DrawTarget(true, 0, 0, 0, 0);
        }

        var (color, colorSamples) = Attachment(framebuffer, GlCalls.ColorAttachment0);
        return new DrawTarget(false, color, Attachment(framebuffer, GlCalls.StencilAttachment).Format, Attachment(framebuffer, GlCalls.DepthAttachment).Format, colorSamples);
    }

    /// <summary>
    /// Format and sample count of what is attached, or zeros where nothing is. Objects are asked by
    /// name, which leaves the window's framebuffer and texture bindings untouched.
    /// </summary>
    private (uint Format, int Samples) Attachment(uint framebuffer, uint attachment)
    {
        var (type, name, format, samples) = (0, 0, 0, 0);
        gl.GetNamedFramebufferAttachmentParameteriv(framebuffer, attachment, AttachmentObjectType, &type);
        if (type == 0)
        {
            return (0, 0);
        }

        gl.GetNamedFramebufferAttachmentParameteriv(framebuffer, attachment, AttachmentObjectName, &name);
        if (type == RenderbufferObject)
        {
            gl.GetNamedRenderbufferParameteriv((uint)name, RenderbufferInternalFormat, &format);
            gl.GetNamedRenderbufferParameteriv((uint)name, RenderbufferSamples, &samples);
        }
        else if (type == TextureObject)
        {
            gl.GetTextureLevelParameteriv((uint)name, 0, TextureInternalFormat, &format);
            gl.GetTextureLevelParameteriv((uint)name, 0, TextureSamples, &samples);
        }

        return ((uint)format, samples);
    }

    /// <summary>
    /// Describes the vertex layout without the buffers' names or absolute offsets, which can differ
    /// between draws of the same layout. The first pass numbers the buffers in the order met and
    /// finds the lowest offset used in each; the second can then write offsets relative to it.
    /// Attributes at 1000, 1008 and 1016 of one buffer become group 0 with offsets 0, 8 and 16.
    /// </summary>
    private List<VertexInput> Inputs(uint program)
    {
        var inputs = new List<VertexInput>();
        var buffers = new List<uint>();
        var lowest = new List<long>();
        var raw = new List<(int Location, int Enabled, int Size, int Type, int Normalized, int Integer, int Stride, uint Buffer, long Offset, int Divisor)>();
        foreach (var attribute in list.Programs[linked[program].Index].Attributes)
        {
            var location = (uint)attribute.Location;
            nint pointer = 0;
            gl.GetVertexAttribPointerv(location, AttributePointer, &pointer);
            var values = (Enabled: Attribute(location, AttributeEnabled), Buffer: (uint)Attribute(location, AttributeBuffer));
            // The -1 here means either an attribute that reads no buffer or a buffer not met
            // before; the next condition tells them apart, and only the second opens a group.
            var group = values.Enabled == 0 || values.Buffer == 0 ? -1 : buffers.IndexOf(values.Buffer);
            if (values.Enabled != 0 && values.Buffer != 0 && group < 0)
            {
                buffers.Add(values.Buffer);
                lowest.Add(pointer);
            }
            else if (group >= 0)
            {
                lowest[group] = Math.Min(lowest[group], pointer);
            }

            raw.Add((attribute.Location, values.Enabled, Attribute(location, AttributeSize), Attribute(location, AttributeType), Attribute(location, AttributeNormalized),
                Attribute(location, AttributeInteger), Attribute(location, AttributeStride), values.Buffer, pointer, Attribute(location, AttributeDivisor)));
        }

        foreach (var input in raw)
        {
            var isEnabled = input.Enabled != 0;
            var group = isEnabled && input.Buffer != 0 ? buffers.IndexOf(input.Buffer) : -1;
            // A disabled attribute reads no array, so its stride, offset and divisor are written
            // as 0 and leftover values do not make a new kind. An enabled one without a buffer
            // gets group -1 and offset 0, because its pointer is then a memory address.
            inputs.Add(new VertexInput(
                input.Location, isEnabled, input.Size, (uint)input.Type, input.Normalized != 0, input.Integer != 0, isEnabled ? input.Stride : 0,
                group, group >= 0 ? (int)(input.Offset - lowest[group]) : 0, isEnabled ? input.Divisor : 0));
        }

        return inputs;
    }

    private int Attribute(uint location, uint name)
    {
        var value = 0;
        gl.GetVertexAttribiv(location, name, &value);
        return value;
    }

    private List<SampledTexture> Textures(uint program, List<(string Name, int Location, uint Type)> samplers)
    {
        var textures = new List<SampledTexture>();
        // Bindings can be asked only for the active unit, so the loop below has to switch units.
        // The window's choice is remembered here and put back after the loop; otherwise its next
        // texture call could land on the wrong unit.
        var active = (uint)gl.Integer(ActiveTextureUnit);
        foreach (var (name, location, type) in samplers)
        {
            var unit = 0;
            // The unit is read at each draw because the program can point a sampler at another
            // unit without being linked again.
            gl.GetUniformiv(program, location, &unit);
            var target = type == 0x8B63 ? GlCalls.TextureRectangle : GlCalls.Texture2D;
            gl.ActiveTexture(Texture0 + (uint)unit);
            var texture = (uint)gl.Integer(target == GlCalls.TextureRectangle ? TextureBindingRectangle : TextureBinding2D);
            var sampler = (uint)gl.Integer(SamplerBinding);
            // A sampler whose unit has no texture bound is left out, so the list can be shorter
            // than the program's samplers.
            if (texture != 0)
            {
                textures.Add(Texture(name, unit, target, texture, sampler));
            }
        }

        gl.ActiveTexture(active);
        return textures;
    }

    private SampledTexture Texture(string sampler, int unit, uint target, uint texture, uint samplerObject)
    {
        int Level(int level, uint name)
        {
            var value = 0;
            gl.GetTextureLevelParameteriv(texture, level, name, &value);
            return value;
        }

        int Parameter(uint name)
        {
            var value = 0;
            // A sampler object bound to the unit overrides the texture's own filtering, wrapping
            // and level-of-detail limits, so the values that take effect come from it. The base
            // and maximum level exist only on the texture and are asked there in either case.
            if (samplerObject != 0 && name is not (BaseLevel or MaxLevel))
            {
                gl.GetSamplerParameteriv(samplerObject, name, &value);
            }
            else
            {
                gl.GetTextureParameteriv(texture, name, &value);
            }

            return value;
        }

        float Lod(uint name)
        {
            var value = 0f;
            if (samplerObject != 0)
            {
                gl.GetSamplerParameterfv(samplerObject, name, &value);
            }
            else
            {
                gl.GetTextureParameterfv(texture, name, &value);
            }

            return value;
        }

        var isImmutable = 0;
        gl.GetTextureParameteriv(texture, ImmutableFormat, &isImmutable);
        var levels = 0;
        if (isImmutable != 0)
        {
            gl.GetTextureParameteriv(texture, ImmutableLevels, &levels);
        }
        else
        {
            // A texture without immutable storage does not state its level count, so levels are
            // counted until one has no width, up to 16. One 256 wide with a full chain goes 256,
            // 128, down to 1 and counts 9; one with no storage counts 0 and is recorded as 1.
            while (levels < 16 && Level(levels, TextureWidth) > 0)
            {
                levels++;
            }
        }

        var swizzle = new int[4];
        fixed (int* values = swizzle)
        {
            gl.GetTextureParameteriv(texture, SwizzleRgba, values);
        }

        var (width, height) = (Level(0, TextureWidth), Level(0, TextureHeight));
        // Only whether each side is a power of two is kept, not the size: 1024 by 512 and 256 by
        // 256 are recorded alike, while 640 by 512 differs. Textures of many sizes thus do not
        // each make a kind.
        return new SampledTexture(
            sampler, unit, target, (uint)Level(0, TextureInternalFormat), int.IsPow2(width), int.IsPow2(height), Math.Max(1, levels), Parameter(BaseLevel),
            Parameter(MaxLevel), (uint)Parameter(MinFilter), (uint)Parameter(MagFilter), (uint)Parameter(WrapS), (uint)Parameter(WrapT), Lod(MinLod), Lod(MaxLod),
            swizzle);
    }
}
