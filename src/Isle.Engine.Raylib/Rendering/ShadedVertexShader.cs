using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Draws vertices that arrive in render space with their final colours (<see cref="MergedGeometry"/>):
/// no lighting per pixel. The hatched variant darkens diagonal stripes laid in world space, as
/// <see cref="LightingShader"/> does for a hatched material.
/// </summary>
internal sealed class ShadedVertexShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec3 fragPosition;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PlainFragmentCode = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string HatchedFragmentCode = """
        #version 330
        in vec4 fragColor;
        in vec3 fragPosition;
        out vec4 finalColor;
        void main()
        {
            float stripe = step(0.5, fract((fragPosition.x + fragPosition.y + fragPosition.z) * 1.25));
            finalColor = vec4(fragColor.rgb * (1.0 - 0.45 * stripe), fragColor.a);
        }
        """;

    public ShadedVertexShader(bool hatched) => Shader = LoadShaderFromMemory(VertexCode, hatched ? HatchedFragmentCode : PlainFragmentCode);

    public Shader Shader { get; }

    public void Dispose() => UnloadShader(Shader);
}
