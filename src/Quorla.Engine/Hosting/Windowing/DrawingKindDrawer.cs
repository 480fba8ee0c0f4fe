namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Draws kinds of drawing on the context current on its thread, each into a frame buffer of a few pixels of its formats, from textures
/// of a few pixels of its formats, shapes and sampling, and of three vertices on one point, which the driver compiles its code for as
/// for any other draw and rasterises to nothing. Keeps what it made for the next kinds until <see cref="Clean"/>.
/// </summary>
/// <remarks>
/// A software driver keys the code it keeps on disk by the program's shader as it stands when the draw asks for it, and it rewrites
/// that shader in place the first time it compiles code for it, not when it finds the code on disk. A window whose draws all find
/// their code asks by the shader unwritten; one that has compiled a program's code itself, by the shader written. So each kind is
/// drawn from a program linked for that draw alone, and where asked also from one kept per program whose shader has been compiled
/// for once (<see cref="DrawFromCompiled"/>): it is first drawn with a colour mask that no frame uses, which <paramref name="wearMask"/>
/// keeps apart between drawers.
/// </remarks>
internal sealed unsafe class DrawingKindDrawer(DrawingKinds list, GlCalls gl, int wearMask)
{
    private const int Vertices = 3;
    private const int TargetSide = 4;
    private const int BufferBytes = 1 << 16;
    private const uint StaticDraw = 0x88E4;
    private const uint Front = 0x0404;
    private const uint Back = 0x0405;
    private const uint Texture0 = 0x84C0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint MaxVertexAttributes = 0x8869;
    private const uint Float = 0x1406;

    private readonly Dictionary<int, uint> compiledPrograms = [];
    private readonly Dictionary<DrawTarget, uint> targets = [];
    private readonly Dictionary<(uint, uint, bool, bool, int), uint> textures = [];
    private readonly List<uint> targetTextures = [];
    private readonly List<uint> renderbuffers = [];
    private readonly List<uint> buffers = [];
    private readonly List<uint> enabledInputs = [];

    /// <summary>Draws the kind from a program of its own, as a window asks for it whose draws of that program all found their code.</summary>
    public void Draw(DrawingKind kind)
    {
        var program = Link(kind.Program);
        Draw(kind, program, kind.Blend.ColorMask);
        gl.DeleteProgram(program);
    }

    /// <summary>Draws the kind as a window asks for it that has compiled code for its program before.</summary>
    public void DrawFromCompiled(DrawingKind kind)
    {
        if (!compiledPrograms.TryGetValue(kind.Program, out var program))
        {
            program = Link(kind.Program);
            compiledPrograms[kind.Program] = program;
            Draw(kind, program, wearMask);
        }

        Draw(kind, program, kind.Blend.ColorMask);
    }

    private void Draw(DrawingKind kind, uint program, int colorMask)
    {
        var framebuffer = Target(kind.Target);
        if (program == 0 || framebuffer == uint.MaxValue)
        {
            return;
        }

        gl.UseProgram(program);
        gl.BindFramebuffer(GlCalls.Framebuffer, framebuffer);
        var side = kind.Target.IsWindow ? 1 : TargetSide;
        gl.Viewport(0, 0, side, side);
        foreach (var texture in kind.Textures)
        {
            fixed (byte* name = GlCalls.Name(texture.Sampler))
            {
                gl.Uniform1i(gl.GetUniformLocation(program, name), texture.Unit);
            }

            gl.ActiveTexture(Texture0 + (uint)texture.Unit);
            gl.BindTexture(texture.Target, Texture(texture));
            Sample(texture);
        }

        SetFixedStages(kind, side, colorMask);
        SetInputs(kind.Inputs);
        const uint NoIndices = 0;
        if (kind.IndexType == NoIndices)
        {
            if (kind.IsInstanced)
            {
                gl.DrawArraysInstanced(kind.Mode, 0, Vertices, 1);
            }
            else
            {
                gl.DrawArrays(kind.Mode, 0, Vertices);
            }
        }
        else
        {
            gl.BindBuffer(GlCalls.ElementArrayBuffer, Buffer(0));
            if (kind.IsInstanced)
            {
                gl.DrawElementsInstanced(kind.Mode, Vertices, kind.IndexType, null, 1);
            }
            else
            {
                gl.DrawElements(kind.Mode, Vertices, kind.IndexType, null);
            }
        }
    }

    /// <summary>A new program of the list's program at <paramref name="index"/>; 0 where the driver refuses it.</summary>
    private uint Link(int index)
    {
        var source = list.Programs[index];
        var program = gl.CreateProgram();
        var shaders = new[] { Shader(0x8B31, source.Vertex), Shader(0x8B30, source.Fragment) };
        Array.ForEach(shaders, shader => gl.AttachShader(program, shader));
        foreach (var attribute in source.Attributes)
        {
            fixed (byte* name = GlCalls.Name(attribute.Name))
            {
                gl.BindAttribLocation(program, (uint)attribute.Location, name);
            }
        }

        foreach (var output in source.Outputs)
        {
            fixed (byte* name = GlCalls.Name(output.Name))
            {
                gl.BindFragDataLocationIndexed(program, (uint)output.Location, (uint)output.Index, name);
            }
        }

        gl.LinkProgram(program);
        Array.ForEach(shaders, shader => gl.DeleteShader(shader));
        var isLinked = 0;
        gl.GetProgramiv(program, 0x8B82, &isLinked);
        if (isLinked == 0)
        {
            gl.DeleteProgram(program);
            program = 0;
        }

        return program;
    }

    private uint Shader(uint type, string source)
    {
        var shader = gl.CreateShader(type);
        fixed (byte* text = GlCalls.Name(source))
        {
            var texts = text;
            gl.ShaderSource(shader, 1, &texts, null);
        }

        gl.CompileShader(shader);
        return shader;
    }

    /// <summary>The frame buffer to draw into, made on first use; <see cref="uint.MaxValue"/> where the driver has none of its formats.</summary>
    private uint Target(DrawTarget target)
    {
        if (target.IsWindow)
        {
            return 0;
        }

        if (targets.TryGetValue(target, out var known))
        {
            return known;
        }

        uint framebuffer;
        gl.GenFramebuffers(1, &framebuffer);
        gl.BindFramebuffer(GlCalls.Framebuffer, framebuffer);
        if (target.Samples > 0)
        {
            gl.FramebufferRenderbuffer(GlCalls.Framebuffer, GlCalls.ColorAttachment0, GlCalls.Renderbuffer, Storage(target.ColorFormat, target.Samples));
        }
        else
        {
            uint texture;
            gl.GenTextures(1, &texture);
            gl.BindTexture(GlCalls.Texture2D, texture);
            gl.TexStorage2D(GlCalls.Texture2D, 1, target.ColorFormat, TargetSide, TargetSide);
            gl.FramebufferTexture2D(GlCalls.Framebuffer, GlCalls.ColorAttachment0, GlCalls.Texture2D, texture, 0);
            targetTextures.Add(texture);
        }

        if (target.StencilFormat != 0 && target.StencilFormat == target.DepthFormat)
        {
            gl.FramebufferRenderbuffer(GlCalls.Framebuffer, DepthStencilAttachment, GlCalls.Renderbuffer, Storage(target.StencilFormat, target.Samples));
        }
        else
        {
            if (target.StencilFormat != 0)
            {
                gl.FramebufferRenderbuffer(GlCalls.Framebuffer, GlCalls.StencilAttachment, GlCalls.Renderbuffer, Storage(target.StencilFormat, target.Samples));
            }

            if (target.DepthFormat != 0)
            {
                gl.FramebufferRenderbuffer(GlCalls.Framebuffer, GlCalls.DepthAttachment, GlCalls.Renderbuffer, Storage(target.DepthFormat, target.Samples));
            }
        }

        if (gl.CheckFramebufferStatus(GlCalls.Framebuffer) != FramebufferComplete)
        {
            gl.BindFramebuffer(GlCalls.Framebuffer, 0);
            gl.DeleteFramebuffers(1, &framebuffer);
            framebuffer = uint.MaxValue;
        }

        targets[target] = framebuffer;
        return framebuffer;
    }

    private uint Storage(uint format, int samples)
    {
        uint renderbuffer;
        gl.GenRenderbuffers(1, &renderbuffer);
        gl.BindRenderbuffer(GlCalls.Renderbuffer, renderbuffer);
        gl.RenderbufferStorageMultisample(GlCalls.Renderbuffer, samples, format, TargetSide, TargetSide);
        renderbuffers.Add(renderbuffer);
        return renderbuffer;
    }

    /// <summary>
    /// A texture of the recorded format and levels whose sides are powers of two where the recorded ones were, as the driver compiles
    /// apart for those: the smallest such sides that hold the levels.
    /// </summary>
    private uint Texture(SampledTexture sampled)
    {
        var levels = sampled.Target == GlCalls.TextureRectangle ? 1 : Math.Clamp(sampled.Levels, 1, 12);
        var key = (sampled.Target, sampled.Format, sampled.IsWidthPowerOfTwo, sampled.IsHeightPowerOfTwo, levels);
        if (textures.TryGetValue(key, out var known))
        {
            return known;
        }

        static int Side(bool isPowerOfTwo, int levels) => isPowerOfTwo ? 1 << (levels - 1) : Math.Max(3, (1 << (levels - 1)) + 1);
        uint texture;
        gl.GenTextures(1, &texture);
        gl.BindTexture(sampled.Target, texture);
        gl.TexStorage2D(sampled.Target, levels, sampled.Format, Side(sampled.IsWidthPowerOfTwo, levels), Side(sampled.IsHeightPowerOfTwo, levels));
        textures[key] = texture;
        return texture;
    }

    private void Sample(SampledTexture sampled)
    {
        const uint MinFilter = 0x2801;
        const uint MagFilter = 0x2800;
        const uint WrapS = 0x2802;
        const uint WrapT = 0x2803;
        const uint BaseLevel = 0x813C;
        const uint MaxLevel = 0x813D;
        const uint MinLod = 0x813A;
        const uint MaxLod = 0x813B;
        const uint SwizzleRgba = 0x8E46;
        var target = sampled.Target;
        gl.TexParameteri(target, MinFilter, (int)sampled.MinFilter);
        gl.TexParameteri(target, MagFilter, (int)sampled.MagFilter);
        gl.TexParameteri(target, WrapS, (int)sampled.WrapS);
        gl.TexParameteri(target, WrapT, (int)sampled.WrapT);
        gl.TexParameteri(target, BaseLevel, sampled.BaseLevel);
        gl.TexParameteri(target, MaxLevel, sampled.MaxLevel);
        gl.TexParameterf(target, MinLod, sampled.MinLod);
        gl.TexParameterf(target, MaxLod, sampled.MaxLod);
        if (sampled.Swizzle is { Length: 4 })
        {
            fixed (int* swizzle = sampled.Swizzle)
            {
                gl.TexParameteriv(target, SwizzleRgba, swizzle);
            }
        }
    }

    private void SetFixedStages(DrawingKind kind, int side, int colorMask)
    {
        void Switch(uint capability, bool isOn)
        {
            if (isOn)
            {
                gl.Enable(capability);
            }
            else
            {
                gl.Disable(capability);
            }
        }

        var blend = kind.Blend;
        Switch(0x0BE2, blend.IsEnabled);
        gl.BlendFuncSeparate(blend.SourceRgb, blend.DestinationRgb, blend.SourceAlpha, blend.DestinationAlpha);
        gl.BlendEquationSeparate(blend.EquationRgb, blend.EquationAlpha);
        gl.ColorMask((byte)(colorMask & 1), (byte)((colorMask >> 1) & 1), (byte)((colorMask >> 2) & 1), (byte)((colorMask >> 3) & 1));

        Switch(0x0B90, kind.Stencil.IsEnabled);
        foreach (var (face, stencil) in (ReadOnlySpan<(uint, StencilFace)>)[(Front, kind.Stencil.Front), (Back, kind.Stencil.Back)])
        {
            gl.StencilFuncSeparate(face, stencil.Function, stencil.Reference, stencil.ValueMask);
            gl.StencilOpSeparate(face, stencil.Fail, stencil.DepthFail, stencil.Pass);
            gl.StencilMaskSeparate(face, stencil.WriteMask);
        }

        Switch(0x0B71, kind.Depth.IsEnabled);
        gl.DepthFunc(kind.Depth.Function);
        gl.DepthMask(kind.Depth.IsWritten ? (byte)1 : (byte)0);
        Switch(0x0C11, kind.IsScissored);
        gl.Scissor(0, 0, side, side);
        Switch(0x0BD0, kind.IsDithered);
        Switch(0x8DB9, kind.IsSrgb);
    }

    /// <summary>Points the program's attributes as recorded, each buffer of the draw into one of ours, all of them zeros.</summary>
    private void SetInputs(List<VertexInput> inputs)
    {
        enabledInputs.ForEach(location => gl.DisableVertexAttribArray(location));
        enabledInputs.Clear();
        var limit = gl.Integer(MaxVertexAttributes);
        foreach (var input in inputs)
        {
            var location = (uint)input.Location;
            if (!input.IsEnabled || input.Location >= limit)
            {
                continue;
            }

            gl.BindBuffer(GlCalls.ArrayBuffer, Buffer(1 + Math.Max(0, input.Buffer)));
            if (input.IsInteger)
            {
                gl.VertexAttribIPointer(location, input.Size, input.Type, input.Stride, input.Offset);
            }
            else
            {
                gl.VertexAttribPointer(location, input.Size, input.Type == 0 ? Float : input.Type, input.IsNormalized ? (byte)1 : (byte)0, input.Stride, input.Offset);
            }

            gl.VertexAttribDivisor(location, (uint)input.Divisor);
            gl.EnableVertexAttribArray(location);
            enabledInputs.Add(location);
        }

        gl.BindBuffer(GlCalls.ArrayBuffer, 0);
    }

    /// <summary>A buffer of zeros: the first for indices, the others one for each buffer that a draw reads its vertices from.</summary>
    private uint Buffer(int number)
    {
        while (buffers.Count <= number)
        {
            uint buffer;
            gl.GenBuffers(1, &buffer);
            gl.BindBuffer(GlCalls.ArrayBuffer, buffer);
            var zeros = new byte[BufferBytes];
            fixed (byte* data = zeros)
            {
                gl.BufferData(GlCalls.ArrayBuffer, BufferBytes, data, StaticDraw);
            }

            buffers.Add(buffer);
        }

        return buffers[number];
    }

    public void Clean()
    {
        gl.UseProgram(0);
        gl.BindFramebuffer(GlCalls.Framebuffer, 0);
        foreach (var program in compiledPrograms.Values.Where(program => program != 0))
        {
            gl.DeleteProgram(program);
        }

        foreach (var framebuffer in targets.Values.Where(framebuffer => framebuffer != uint.MaxValue))
        {
            var name = framebuffer;
            gl.DeleteFramebuffers(1, &name);
        }

        uint[] allTextures = [.. textures.Values, .. targetTextures];
        fixed (uint* names = allTextures)
        {
            gl.DeleteTextures(allTextures.Length, names);
        }

        fixed (uint* names = renderbuffers.ToArray())
        {
            gl.DeleteRenderbuffers(renderbuffers.Count, names);
        }

        fixed (uint* names = buffers.ToArray())
        {
            gl.DeleteBuffers(buffers.Count, names);
        }

        gl.ClearErrors();
    }
}
