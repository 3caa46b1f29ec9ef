namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// GLSL 330 of baked models, lit as the ground they stand on (<see cref="WorldLight"/>): by day the sun (cut off
/// where it is below the local horizon), a sky above and ground below and the sunset band; by night the ground's
/// moonlight, a little stronger on roofs than on walls. "Up" is away from the planet's centre. Windows shine by
/// day; at night some of them (by the number each window carries in its vertex alpha) show warm lamp light in place
/// of the moonlit glass; lamps always glow.
/// </summary>
public static class ModelShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = "#version 330\n" + WorldLight.Functions + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 viewPos;
        uniform vec3 rimColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 planetCentre;
        out vec4 finalColor;
        void main()
        {
            vec3 albedo = fragColor.rgb * colDiffuse.rgb;
            float gloss = fragTexCoord.x;
            float kind = fragTexCoord.y;
            vec3 n = normalize(fragNormal);
            vec3 l = -lightDir;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 up = normalize(fragPosition - planetCentre);
            float sunHeight = dot(up, l);
            float day = dayShare(sunHeight);
            float sunlit = smoothstep(-0.08, 0.18, sunHeight);
            float ndl = dot(n, l);
            vec3 hemi = mix(groundColor, skyColor, dot(n, up) * 0.5 + 0.5);
            vec3 daylight = hemi + lightColor * max(ndl, 0.0) * sunlit + sunsetGlow(sunHeight);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), 40.0) * gloss * sunlit * step(0.0, ndl);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * (0.1 + 0.25 * day);
            vec3 color = albedo * mix(moonOn(n, up), daylight, day) + nightGlow * (1.0 - day) + lightColor * spec * 0.5 + rimColor * rim;
            float window = step(0.5, kind) * step(kind, 1.5);
            float lit = step(0.32, fragColor.a) * (1.0 - day);
            color = mix(color, vec3(1.0, 0.76, 0.4) * 1.15, window * lit);
            color = mix(color, albedo * 1.15 + vec3(0.12), step(1.5, kind));
            finalColor = vec4(color, colDiffuse.a);
        }
        """;
}
