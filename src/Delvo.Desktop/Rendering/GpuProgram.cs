/*
 * Compiles a vertex and fragment source pair when constructed, so a window with its graphics
 * context must already be open. Callers turn a uniform's name into a location through the indexer,
 * then pass it to the Set overload that matches the uniform's GLSL type. The instance owns the
 * shader until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Delvo.Desktop.Rendering;

/// <summary>A compiled shader with its uniform locations looked up once.</summary>
internal sealed class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public GpuProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("A shader of the renderer did not compile; the log above says why.");
    }

    public Shader Shader { get; }

    public int this[string name]
    {
        get
        {
            // A name the linked program doesn't use yields -1, which is remembered like any other
            // location; setting a value there does nothing.
            if (!_locations.TryGetValue(name, out var loc)) _locations[name] = loc = Raylib.GetShaderLocation(Shader, name);
            return loc;
        }
    }

    public void Set(int loc, float v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);

    public void Set(int loc, Vector2 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2);

    public void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);

    /// <summary>Passes a game matrix as it lies in memory; the programs multiply row vectors by it.</summary>
    public void Set(int loc, Matrix4x4 m) => Raylib.SetShaderValueMatrix(Shader, loc, m);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
