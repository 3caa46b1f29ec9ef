namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// GLSL 330 of the world: one vertex stage, and fragment stages lit (sun diffuse, ambient, a little specular, a soft
/// rim so silhouettes read against space; on a planet, day and night as on the ground under them), textured (a
/// planet's surface, <see cref="SurfaceShader"/>) and unlit. Attribute and uniform names are raylib's defaults, so
/// DrawMesh fills the matrices, colDiffuse and texture0 by itself.
/// </summary>
public static class WorldShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 rimColor;
        uniform vec3 planetCentre;
        out vec4 finalColor;
        void main()
        {
            vec3 albedo = colDiffuse.rgb;
            float gloss = 0.18;
            vec3 n = normalize(fragNormal);
            vec3 l = -lightDir;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 up = normalize(fragPosition - planetCentre);
            float sunHeight = dot(up, l);
            float day = dayShare(sunHeight);
            float sunlit = smoothstep(-0.08, 0.18, sunHeight);
            float ndl = dot(n, l);
            float diffuse = max(ndl, 0.0) * sunlit;
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), 48.0) * gloss * sunlit * step(0.0, ndl);
            float facing = max(dot(n, v), 0.0);
            float rim = pow(1.0 - facing, 3.0) * (0.35 + 0.65 * clamp(ndl * 0.5 + 0.5, 0.0, 1.0)) * (0.3 + 0.7 * day);
            vec3 daylight = ambient + lightColor * diffuse + sunsetGlow(sunHeight);
            vec3 color = albedo * mix(moonOn(n, up), daylight, day) + nightGlow * (1.0 - day) + lightColor * spec * 0.45 + rimColor * rim;
            finalColor = vec4(color, colDiffuse.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse;
        }
        """;

    public const string LitFragment = "#version 330\n" + WorldLight.Functions + LitBody;

    /// <summary>Textured solids are planets: their surface shader.</summary>
    public const string TexturedFragment = SurfaceShader.Fragment;
}
