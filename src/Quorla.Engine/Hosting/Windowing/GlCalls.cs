/*
 * Holds the driver's OpenGL functions as typed pointers that are called directly, without a
 * wrapper in between. TryLoad is the way in: it hands the private constructor a lookup that asks
 * SDL for each function by name, and gives out the object only if every address was found. Callers
 * then call through the fields, while Text, Integer and ClearErrors cover queries that need a
 * buffer, a null check or a loop, and Name prepares strings for the driver. An object holds
 * addresses alone, so what a call changes lives in the context that is current on the calling
 * thread.
 */
using System.Text;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// The OpenGL calls that the drawing kinds are recorded and drawn ahead with, straight to the driver and not through
/// <see cref="GlMeter"/>. Loaded for the context current on the thread; each context's thread needs its own.
/// </summary>
internal sealed unsafe class GlCalls
{
    /// <summary>
    /// These are OpenGL's own numbers and go to the driver as they are, so they can be added to but
    /// not renumbered.
    /// </summary>
    public const uint Texture2D = 0x0DE1;
    public const uint TextureRectangle = 0x84F5;
    /// <summary>
    /// Binding to this target sets the frame buffer for drawing and for reading at once.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;
    /// <summary>
    /// OpenGL numbers the color attachments upwards from this one, so attachment n is this value
    /// plus n.
    /// </summary>
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint StencilAttachment = 0x8D20;
    public const uint ArrayBuffer = 0x8892;
    /// <summary>
    /// The binding to this target belongs to the vertex array object that is bound, while the
    /// binding to ArrayBuffer belongs to the context. Binding another vertex array therefore
    /// changes the index buffer as well.
    /// </summary>
    public const uint ElementArrayBuffer = 0x8893;

    /// <summary>
    /// Each type spells out the C signature by hand: enums and object names are uint, counts and
    /// signed integers int, booleans byte, and sizes or offsets in buffers nint. The compiler can't
    /// check them against the driver, and a wrong one passes garbage or upsets the stack when it is
    /// called.
    /// </summary>
    public readonly delegate* unmanaged<uint, byte*> GetString;
    /// <summary>
    /// Takes one recorded error away with each call and gives 0 when none is left, so reading an
    /// error also clears it.
    /// </summary>
    public readonly delegate* unmanaged<uint> GetError;
    /// <summary>
    /// Writes as many integers as the queried name has values, four for a viewport for example, so
    /// the caller's buffer must have room for all of them.
    /// </summary>
    public readonly delegate* unmanaged<uint, int*, void> GetIntegerv;
    /// <summary>
    /// Writes one byte per value, so the color mask needs room for four.
    /// </summary>
    public readonly delegate* unmanaged<uint, byte*, void> GetBooleanv;
    public readonly delegate* unmanaged<uint, byte> IsEnabled;
    public readonly delegate* unmanaged<uint, void> Enable;
    public readonly delegate* unmanaged<uint, void> Disable;
    /// <summary>
    /// Sends off the commands queued so far without waiting until they are done.
    /// </summary>
    public readonly delegate* unmanaged<void> Flush;

    /// <summary>
    /// The second argument is the room in the array of shader names; the driver writes no more than
    /// that and reports how many it wrote.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint*, uint*, void> GetAttachedShaders;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv;
    /// <summary>
    /// The room given must include the terminating zero, while the length reported back leaves it
    /// out.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderSource;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveAttrib;
    /// <summary>
    /// Expects a zero-terminated name, as Name makes it, and gives -1 for an attribute that the
    /// linked program doesn't use.
    /// </summary>
    public readonly delegate* unmanaged<uint, byte*, int> GetAttribLocation;
    public readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveUniform;
    /// <summary>
    /// Gives -1 too where the name is no active uniform, and OpenGL silently ignores a value set at
    /// location -1.
    /// </summary>
    public readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    public readonly delegate* unmanaged<uint, int, int*, void> GetUniformiv;
    /// <summary>
    /// This and the next two list a linked program's resources by interface and index, which
    /// reaches its outputs as well as its inputs: first how many there are, then each one's name
    /// and properties.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, uint, int*, void> GetProgramInterfaceiv;
    public readonly delegate* unmanaged<uint, uint, uint, int, int*, byte*, void> GetProgramResourceName;
    public readonly delegate* unmanaged<uint, uint, uint, int, uint*, int, int*, int*, void> GetProgramResourceiv;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetVertexAttribiv;
    /// <summary>
    /// For an attribute that reads from a buffer, the "pointer" written here is the byte offset in
    /// that buffer and not an address to read from.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, nint*, void> GetVertexAttribPointerv;
    public readonly delegate* unmanaged<uint, void> ActiveTexture;
    /// <summary>
    /// The queries from here on name the object itself rather than a binding target, so state can
    /// be read without binding anything and disturbing what is bound. They came with OpenGL 4.5 or
    /// its direct state access extension; where a driver lacks them, TryLoad gives null.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, int*, void> GetTextureParameteriv;
    public readonly delegate* unmanaged<uint, uint, float*, void> GetTextureParameterfv;
    public readonly delegate* unmanaged<uint, int, uint, int*, void> GetTextureLevelParameteriv;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetSamplerParameteriv;
    public readonly delegate* unmanaged<uint, uint, float*, void> GetSamplerParameterfv;
    public readonly delegate* unmanaged<uint, uint, uint, int*, void> GetNamedFramebufferAttachmentParameteriv;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetNamedRenderbufferParameteriv;

    /// <summary>
    /// The order of use matters in this group: a shader gets its source and is compiled, the
    /// shaders are attached, the locations are bound, and only then is the program linked.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint> CreateShader;
    /// <summary>
    /// Takes an array of strings with their lengths; where the array of lengths is null, each
    /// string must end in a zero byte.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public readonly delegate* unmanaged<uint, void> CompileShader;
    /// <summary>
    /// A shader that is still attached to a program is only marked, and goes when no program holds
    /// it any longer.
    /// </summary>
    public readonly delegate* unmanaged<uint, void> DeleteShader;
    public readonly delegate* unmanaged<uint> CreateProgram;
    public readonly delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next link only, so a location bound after LinkProgram changes nothing
    /// until the program is linked again. The same holds for BindFragDataLocationIndexed.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public readonly delegate* unmanaged<uint, uint, uint, byte*, void> BindFragDataLocationIndexed;
    public readonly delegate* unmanaged<uint, void> LinkProgram;
    public readonly delegate* unmanaged<uint, void> UseProgram;
    public readonly delegate* unmanaged<uint, void> DeleteProgram;
    /// <summary>
    /// Sets a uniform of the program in use, so UseProgram must come first. For a sampler the value
    /// is the number of the texture unit, counted from 0, and not a texture's name.
    /// </summary>
    public readonly delegate* unmanaged<int, int, void> Uniform1i;

    /// <summary>
    /// The Gen and Delete calls take a count and a pointer to that many names; for a single object,
    /// 1 and the address of a local variable will do.
    /// </summary>
    public readonly delegate* unmanaged<int, uint*, void> GenTextures;
    public readonly delegate* unmanaged<int, uint*, void> DeleteTextures;
    public readonly delegate* unmanaged<uint, uint, void> BindTexture;
    /// <summary>
    /// Acts on the texture bound to the target on the active unit, so ActiveTexture and BindTexture
    /// decide which texture is changed.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public readonly delegate* unmanaged<uint, uint, float, void> TexParameterf;
    public readonly delegate* unmanaged<uint, uint, int*, void> TexParameteriv;
    /// <summary>
    /// Reserves all levels at once, and neither size nor format can be changed afterwards; another
    /// size needs another texture. The format must be a sized one.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint, int, int, void> TexStorage2D;
    public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    /// <summary>
    /// An incomplete frame buffer can't be drawn to, so this is asked after the attachments are in
    /// place and before the first draw.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    /// <summary>
    /// With 0 samples it makes an ordinary renderbuffer without multisampling, so one call serves
    /// both cases.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    public readonly delegate* unmanaged<int, uint*, void> GenBuffers;
    public readonly delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public readonly delegate* unmanaged<uint, uint, void> BindBuffer;
    /// <summary>
    /// A null pointer reserves the size given and leaves the contents undefined.
    /// </summary>
    public readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public readonly delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public readonly delegate* unmanaged<uint, void> BindVertexArray;
    public readonly delegate* unmanaged<uint, void> EnableVertexAttribArray;
    public readonly delegate* unmanaged<uint, void> DisableVertexAttribArray;
    /// <summary>
    /// Remembers the buffer that is bound to ArrayBuffer at the time of the call, so that buffer
    /// must be bound first. The last argument is the byte offset in it, hence nint rather than a
    /// pointer.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    /// <summary>
    /// Hands integers to the shader as integers, so it has no flag for normalizing.
    /// VertexAttribPointer would turn them into floats.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint, int, nint, void> VertexAttribIPointer;
    /// <summary>
    /// With 0 the attribute moves on with each vertex; with n it moves on once every n instances.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    public readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate;
    public readonly delegate* unmanaged<uint, uint, void> BlendEquationSeparate;
    public readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    /// <summary>
    /// The three separate stencil calls take the face first, so front and back can be set
    /// differently.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, int, uint, void> StencilFuncSeparate;
    public readonly delegate* unmanaged<uint, uint, uint, uint, void> StencilOpSeparate;
    public readonly delegate* unmanaged<uint, uint, void> StencilMaskSeparate;
    public readonly delegate* unmanaged<uint, void> DepthFunc;
    public readonly delegate* unmanaged<byte, void> DepthMask;
    public readonly delegate* unmanaged<int, int, int, int, void> Scissor;
    public readonly delegate* unmanaged<int, int, int, int, void> Viewport;
    public readonly delegate* unmanaged<uint, int, int, void> DrawArrays;
    /// <summary>
    /// With an index buffer bound, the pointer is a byte offset in that buffer, so null means its
    /// start.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint, void*, void> DrawElements;
    public readonly delegate* unmanaged<uint, int, int, int, void> DrawArraysInstanced;
    public readonly delegate* unmanaged<uint, int, uint, void*, int, void> DrawElementsInstanced;

    /// <summary>
    /// Asks for every function even after one was not found, as the lookup only notes the failure.
    /// The text of the name is all that ties a field to its function: a wrong one still compiles
    /// and shows only when the field is called. A new function needs its field, its type repeated
    /// in the cast, and its name here.
    /// </summary>
    private GlCalls(Func<string, nint> load)
    {
        GetString = (delegate* unmanaged<uint, byte*>)load("glGetString");
        GetError = (delegate* unmanaged<uint>)load("glGetError");
        GetIntegerv = (delegate* unmanaged<uint, int*, void>)load("glGetIntegerv");
        GetBooleanv = (delegate* unmanaged<uint, byte*, void>)load("glGetBooleanv");
        IsEnabled = (delegate* unmanaged<uint, byte>)load("glIsEnabled");
        Enable = (delegate* unmanaged<uint, void>)load("glEnable");
        Disable = (delegate* unmanaged<uint, void>)load("glDisable");
        Flush = (delegate* unmanaged<void>)load("glFlush");

        GetAttachedShaders = (delegate* unmanaged<uint, int, uint*, uint*, void>)load("glGetAttachedShaders");
        GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)load("glGetShaderiv");
        GetShaderSource = (delegate* unmanaged<uint, int, int*, byte*, void>)load("glGetShaderSource");
        GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)load("glGetProgramiv");
        GetActiveAttrib = (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)load("glGetActiveAttrib");
        GetAttribLocation = (delegate* unmanaged<uint, byte*, int>)load("glGetAttribLocation");
        GetActiveUniform = (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)load("glGetActiveUniform");
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)load("glGetUniformLocation");
        GetUniformiv = (delegate* unmanaged<uint, int, int*, void>)load("glGetUniformiv");
        GetProgramInterfaceiv = (delegate* unmanaged<uint, uint, uint, int*, void>)load("glGetProgramInterfaceiv");
        GetProgramResourceName = (delegate* unmanaged<uint, uint, uint, int, int*, byte*, void>)load("glGetProgramResourceName");
        GetProgramResourceiv = (delegate* unmanaged<uint, uint, uint, int, uint*, int, int*, int*, void>)load("glGetProgramResourceiv");
        GetVertexAttribiv = (delegate* unmanaged<uint, uint, int*, void>)load("glGetVertexAttribiv");
        GetVertexAttribPointerv = (delegate* unmanaged<uint, uint, nint*, void>)load("glGetVertexAttribPointerv");
        ActiveTexture = (delegate* unmanaged<uint, void>)load("glActiveTexture");
        GetTextureParameteriv = (delegate* unmanaged<uint, uint, int*, void>)load("glGetTextureParameteriv");
        GetTextureParameterfv = (delegate* unmanaged<uint, uint, float*, void>)load("glGetTextureParameterfv");
        GetTextureLevelParameteriv = (delegate* unmanaged<uint, int, uint, int*, void>)load("glGetTextureLevelParameteriv");
        GetSamplerParameteriv = (delegate* unmanaged<uint, uint, int*, void>)load("glGetSamplerParameteriv");
        GetSamplerParameterfv = (delegate* unmanaged<uint, uint, float*, void>)load("glGetSamplerParameterfv");
        GetNamedFramebufferAttachmentParameteriv = (delegate* unmanaged<uint, uint, uint, int*, void>)load("glGetNamedFramebufferAttachmentParameteriv");
        GetNamedRenderbufferParameteriv = (delegate* unmanaged<uint, uint, int*, void>)load("glGetNamedRenderbufferParameteriv");

        CreateShader = (delegate* unmanaged<uint, uint>)load("glCreateShader");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)load("glShaderSource");
        CompileShader = (delegate* unmanaged<uint, void>)load("glCompileShader");
        DeleteShader = (delegate* unmanaged<uint, void>)load("glDeleteShader");
        CreateProgram = (delegate* unmanaged<uint>)load("glCreateProgram");
        AttachShader = (delegate* unmanaged<uint, uint, void>)load("glAttachShader");
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)load("glBindAttribLocation");
        BindFragDataLocationIndexed = (delegate* unmanaged<uint, uint, uint, byte*, void>)load("glBindFragDataLocationIndexed");
        LinkProgram = (delegate* unmanaged<uint, void>)load("glLinkProgram");
        UseProgram = (delegate* unmanaged<uint, void>)load("glUseProgram");
        DeleteProgram = (delegate* unmanaged<uint, void>)load("glDeleteProgram");
        Uniform1i = (delegate* unmanaged<int, int, void>)load("glUniform1i");

        GenTextures = (delegate* unmanaged<int, uint*, void>)load("glGenTextures");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)load("glDeleteTextures");
        BindTexture = (delegate* unmanaged<uint, uint, void>)load("glBindTexture");
        TexParameteri = (delegate* unmanaged<uint, uint, int, void>)load("glTexParameteri");
        TexParameterf = (delegate* unmanaged<uint, uint, float, void>)load("glTexParameterf");
        TexParameteriv = (delegate* unmanaged<uint, uint, int*, void>)load("glTexParameteriv");
        TexStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)load("glTexStorage2D");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)load("glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)load("glDeleteFramebuffers");
        BindFramebuffer = (delegate* unmanaged<uint, uint, void>)load("glBindFramebuffer");
        FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)load("glFramebufferTexture2D");
        FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)load("glFramebufferRenderbuffer");
        CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)load("glCheckFramebufferStatus");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)load("glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)load("glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)load("glBindRenderbuffer");
        RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)load("glRenderbufferStorageMultisample");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)load("glGenBuffers");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)load("glDeleteBuffers");
        BindBuffer = (delegate* unmanaged<uint, uint, void>)load("glBindBuffer");
        BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)load("glBufferData");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)load("glGenVertexArrays");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)load("glDeleteVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)load("glBindVertexArray");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)load("glEnableVertexAttribArray");
        DisableVertexAttribArray = (delegate* unmanaged<uint, void>)load("glDisableVertexAttribArray");
        VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)load("glVertexAttribPointer");
        VertexAttribIPointer = (delegate* unmanaged<uint, int, uint, int, nint, void>)load("glVertexAttribIPointer");
        VertexAttribDivisor = (delegate* unmanaged<uint, uint, void>)load("glVertexAttribDivisor");
        BlendFuncSeparate = (delegate* unmanaged<uint, uint, uint, uint, void>)load("glBlendFuncSeparate");
        BlendEquationSeparate = (delegate* unmanaged<uint, uint, void>)load("glBlendEquationSeparate");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)load("glColorMask");
        StencilFuncSeparate = (delegate* unmanaged<uint, uint, int, uint, void>)load("glStencilFuncSeparate");
        StencilOpSeparate = (delegate* unmanaged<uint, uint, uint, uint, void>)load("glStencilOpSeparate");
        StencilMaskSeparate = (delegate* unmanaged<uint, uint, void>)load("glStencilMaskSeparate");
        DepthFunc = (delegate* unmanaged<uint, void>)load("glDepthFunc");
        DepthMask = (delegate* unmanaged<byte, void>)load("glDepthMask");
        Scissor = (delegate* unmanaged<int, int, int, int, void>)load("glScissor");
        Viewport = (delegate* unmanaged<int, int, int, int, void>)load("glViewport");
        DrawArrays = (delegate* unmanaged<uint, int, int, void>)load("glDrawArrays");
        DrawElements = (delegate* unmanaged<uint, int, uint, void*, void>)load("glDrawElements");
        DrawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)load("glDrawArraysInstanced");
        DrawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)load("glDrawElementsInstanced");
    }

    /// <summary>The calls of the context current on this thread; null where the driver lacks any of them.</summary>
    public static GlCalls? TryLoad()
    {
        // The lambda below shares this variable and can only turn it off: once one address is 0 it
        // stays false, however many are found after that.
        var isComplete = true;
        var calls = new GlCalls(name =>
        {
            // SDL answers for the context that is current, so one must be current on this thread
            // before TryLoad is called.
            var address = (nint)SDL_GL_GetProcAddress(name);
            isComplete &= address != 0;
            return address;
        });
        // An object with a hole in it never gets out, so callers need not check single fields for
        // null. Dropping it leaks nothing, as it only holds addresses.
        return isComplete ? calls : null;
    }

    /// <summary>A string of the driver's, such as its renderer's name (0x1F01) or its version (0x1F02).</summary>
    public string Text(uint name)
    {
        // The driver gives null for a name it doesn't know, which becomes an empty string here.
        // Otherwise the text is copied up to its zero byte, so the result doesn't depend on the
        // driver's memory.
        var text = GetString(name);
        return text == null ? "" : new string((sbyte*)text);
    }

    /// <summary>
    /// Only for names that have a single value: one with more, such as a viewport with its four,
    /// would be written past the one variable.
    /// </summary>
    public int Integer(uint name)
    {
        // Stays 0 if the driver refuses the name, as a failed query writes nothing; the error then
        // waits in GetError.
        var value = 0;
        GetIntegerv(name, &value);
        return value;
    }

    /// <summary>Drops the errors that calls left, so that they reach no later check.</summary>
    public void ClearErrors()
    {
        // Each call takes one error away. With two waiting, the third call gives 0 and ends the
        // loop. The limit of 16 keeps it from running forever where the driver reports an error
        // every time, as can happen without a usable context.
        for (var flag = 0; flag < 16 && GetError() != 0; flag++)
        {
        }
    }

    /// <summary>A name as the driver wants it: zero-terminated UTF-8.</summary>
    public static byte[] Name(string name) => Encoding.UTF8.GetBytes(name + '\0');
}
