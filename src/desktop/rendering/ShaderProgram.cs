using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>A linked pair of shaders from the <c>shaders</c> folder, <c>name.vert</c> and <c>name.frag</c>.</summary>
internal sealed unsafe class ShaderProgram
{
    private const int LongestLog = 4096;

    private readonly uint handle = Gl.CreateProgram();
    private readonly Dictionary<string, int> locations = [];

    // Uniforms are named with literals, the same string objects on every draw, so most are found by reference among
    // these without hashing their names.
    private string[] knownNames = [];
    private int[] knownLocations = [];

    // A draw sets its uniforms in the same order as the draw before, so the search starts after the last one found.
    private int nextKnown;

    public ShaderProgram(string name, params string[] defines)
    {
        string header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(Gl.VertexShader, $"{name}.vert", header);
        Attach(Gl.FragmentShader, $"{name}.frag", header);
        Gl.LinkProgram(handle);
        Check(handle, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog, name);
    }

    public void Use() => Gl.UseProgram(handle);

    public void Set(string uniform, int value) => Gl.Uniform1i(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => Gl.Uniform4fv(Locate(uniform), 1, &value);

    public void Set(string uniform, Vector3 value, float w = 0f) => Set(uniform, new Vector4(value, w));

    /// <summary>The shader reads it transposed, so there it multiplies from the left.</summary>
    public void Set(string uniform, Matrix4x4 value) => Gl.UniformMatrix4fv(Locate(uniform), 1, 0, &value);

    private int Locate(string uniform)
    {
        var names = knownNames;
        for (int step = 0, i = nextKnown; step < names.Length; step++, i = i + 1 == names.Length ? 0 : i + 1)
        {
            if (!ReferenceEquals(names[i], uniform))
                continue;
            nextKnown = i + 1 == names.Length ? 0 : i + 1;
            return knownLocations[i];
        }
        return LocateByName(uniform);
    }

    private int LocateByName(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
        {
            fixed (byte* text = Gl.Terminated(uniform))
                locations[uniform] = location = Gl.GetUniformLocation(handle, text);
        }

        // A name built afresh on each call would be a new object each time, and would fill the list for nothing.
        if (ReferenceEquals(string.IsInterned(uniform), uniform))
            (knownNames, knownLocations) = ([.. knownNames, uniform], [.. knownLocations, location]);
        return location;
    }

    private void Attach(int stage, string file, string header)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        uint shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Terminated(header + source.ReadToEnd()))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        Check(shader, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog, file);
        Gl.AttachShader(handle, shader);
        Gl.DeleteShader(shader);
    }

    private static void Check(
        uint subject,
        int status,
        delegate* unmanaged<uint, int, int*, void> ask,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog,
        string name
    )
    {
        int succeeded;
        ask(subject, status, &succeeded);
        if (succeeded != 0)
            return;

        byte* log = stackalloc byte[LongestLog];
        readLog(subject, LongestLog, null, log);
        throw new InvalidOperationException($"The shader {name} was refused: {Marshal.PtrToStringUTF8((nint)log)}");
    }
}
