/*
 * Compiles a vertex and fragment shader pair and sets the uniforms that raylib does not fill
 * itself. ModelViewPainter puts the shader into its raylib material, calls SetLight once per view,
 * then SetSurface before each mesh it draws. Uniforms keep their values between draws, so a mesh
 * drawn without its own SetSurface would take on the previous mesh's glow, lighting mode and
 * stripes.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// One directional light plus ambient, over vertex colours times the material colour, for meshes
/// drawn one by one. A hatched material is darkened in diagonal stripes laid in world space (a
/// stripe and a gap every 0.8 units), as <see cref="ShadedVertexShader"/> darkens merged ones.
/// </summary>
internal sealed unsafe class LightingShader : IDisposable
{
    /// <summary>
    /// raylib finds the attributes, the matrices and colDiffuse by these exact names and fills them
    /// when it draws a mesh; a renamed one would no longer be supplied.
    /// </summary>
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragPosition;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Stripes follow the sum of the placed coordinates: a sum of 0.2 gives fract 0.25 and no
    /// stripe, 0.5 gives 0.625 and the colour times 0.55. Faces turned from the light get diffuse
    /// 0, so only ambient remains. Unlit picks the striped base colour instead of the lit one, and
    /// emission is added either way.
    /// </summary>
    private const string FragmentCode = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform float unlit;
        uniform float hatch;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            float stripe = step(0.5, fract((fragPosition.x + fragPosition.y + fragPosition.z) * 1.25));
            base.rgb *= 1.0 - hatch * 0.45 * stripe;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            finalColor = vec4(mix(lit, base.rgb, unlit) + emission, base.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _hatch;

    public LightingShader()
    {
        Shader = LoadShaderFromMemory(VertexCode, FragmentCode);
        _lightDir = GetShaderLocation(Shader, "lightDir");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        _emission = GetShaderLocation(Shader, "emission");
        _unlit = GetShaderLocation(Shader, "unlit");
        _hatch = GetShaderLocation(Shader, "hatch");
    }

    public Shader Shader { get; }

    public void SetLight(Lighting lighting)
    {
        // The direction goes through RenderSpace because the model matrix has already carried the
        // normals there; the dot product needs both in one space.
        SetShaderValue(Shader, _lightDir, RenderSpace.Point(lighting.Direction), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, new Vector3(lighting.Light.R, lighting.Light.G, lighting.Light.B), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, new Vector3(lighting.Ambient.R, lighting.Ambient.G, lighting.Ambient.B), ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Material material)
    {
        SetShaderValue(Shader, _emission, new Vector3(material.Emission.R, material.Emission.G, material.Emission.B), ShaderUniformDataType.Vec3);
        // The flags travel as 0 or 1 because the shader multiplies and mixes by them instead of
        // branching.
        SetShaderValue(Shader, _unlit, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _hatch, material.Hatched ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// A material still holding this shader must not be drawn with afterwards.
    /// </summary>
    public void Dispose() => UnloadShader(Shader);
}
