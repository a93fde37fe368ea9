using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>Draws vertices that arrive in render space with their final colours (<see cref="MergedGeometry"/>): no lighting per pixel.</summary>
internal sealed class ShadedVertexShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public Shader Shader { get; } = LoadShaderFromMemory(VertexCode, FragmentCode);

    public void Dispose() => UnloadShader(Shader);
}
