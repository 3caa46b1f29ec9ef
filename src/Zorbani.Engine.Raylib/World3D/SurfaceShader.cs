namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// GLSL 330 of a planet's surface. texture0 holds the ground's colour and, in alpha, the height about sea level:
/// the coast is drawn where that crosses 0.5, one pixel wide at any zoom, and the sea is painted by its depth.
/// texture1 is a tiling grain (fine and coarse) laid over the ground many times, so it stays detailed up close; texture2 the clouds,
/// slid along the longitudes by <c>cloudShift</c>, which also darken the ground a little beside them. The sun lights
/// the day side; across a soft terminator, warmed by a sunset band, the night side keeps a dim blue moonlight.
/// </summary>
public static class SurfaceShader
{
    public const string Fragment = "#version 330\n" + WorldLight.Functions + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 rimColor;
        uniform float cloudShift;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float field = texel.a;
            float w = max(fwidth(field) * 0.7, 0.003);
            float sea = 1.0 - smoothstep(0.5 - w, 0.5 + w, field);
            float depth = clamp((0.5 - field) * 2.1, 0.0, 1.0);
            vec3 water = mix(vec3(0.11, 0.47, 0.68), vec3(0.03, 0.12, 0.36), smoothstep(0.0, 0.85, depth));
            water = mix(water, vec3(0.2, 0.6, 0.72), (1.0 - smoothstep(0.0, 0.06, depth)) * 0.6);
            vec2 grain2 = texture(texture1, fragTexCoord * vec2(160.0, 80.0)).rg;
            float grain = grain2.r;
            float mottle = grain2.g;
            vec3 land = texel.rgb * (0.78 + 0.26 * grain + 0.18 * mottle);
            vec3 albedo = mix(land, water * (0.96 + 0.08 * grain), sea);

            vec2 cloudUv = vec2(fragTexCoord.x + cloudShift, fragTexCoord.y);
            float cloud = texture(texture2, cloudUv).r;
            float shade = texture(texture2, cloudUv + vec2(0.006, 0.003)).r;
            albedo *= 1.0 - 0.3 * shade;

            vec3 n = normalize(fragNormal);
            vec3 l = -lightDir;
            vec3 v = normalize(viewPos - fragPosition);
            float ndl = dot(n, l);
            float day = dayShare(ndl);
            vec3 sunset = sunsetGlow(ndl);
            vec3 light = mix(moonLight, lightColor * max(ndl, 0.0) + ambient + sunset, day);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), 60.0) * sea * step(0.0, ndl) * (1.0 - cloud);
            vec3 color = albedo * light + nightGlow * (1.0 - day) + lightColor * spec * 0.5;
            vec3 cloudLight = mix(moonLight * 0.9, lightColor * (0.25 + 0.75 * max(ndl, 0.0)) + ambient + sunset * 0.6, day);
            color = mix(color, vec3(0.97) * cloudLight, cloud * 0.88);
            float facing = max(dot(n, v), 0.0);
            float rim = pow(1.0 - facing, 3.0) * (0.35 + 0.65 * clamp(ndl * 0.5 + 0.5, 0.0, 1.0));
            finalColor = vec4(color + rimColor * rim, colDiffuse.a);
        }
        """;
}
