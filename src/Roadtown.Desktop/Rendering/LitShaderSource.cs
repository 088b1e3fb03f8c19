namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The scene's lighting: a directional sun with a soft fill from the opposite side and sky-to-ground ambient,
/// worked out per vertex (the light is directional, so flat faces lose nothing), then per pixel the texture,
/// self-lit surfaces, glowing windows at night (texture alpha marks the panes) and distance fog.
/// Vertex colours carry merged scenery's material colours; texcoord2 carries its glow (x emission, y glows at night).
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec2 objectGlow;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec2 fragGlow;
        out vec3 fragLight;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -sunDirection), 0.0);
            // a soft fill from the side opposite the sun keeps shaded faces readable
            float fill = max(dot(n, normalize(vec3(sunDirection.x, 0.35, sunDirection.z))), 0.0) * 0.3;
            float sky = 0.72 + 0.28 * n.y;
            fragLight = ambientColor * (sky + fill) + sunColor * sun * 0.8;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragGlow = max(vertexTexCoord2, objectGlow);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec2 fragGlow;
        in vec3 fragLight;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform float night;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 base = texel.rgb * fragColor.rgb * colDiffuse.rgb;
            vec3 color = mix(base * fragLight, base * 1.15, clamp(fragGlow.x, 0.0, 1.0));
            float lit = fragGlow.y * night * texel.a;
            color = mix(color, vec3(1.0, 0.82, 0.48) * (0.7 + 0.3 * texel.g) + base * 0.2, lit);
            vec3 toEye = fragPosition - viewPosition;
            float d2 = dot(toEye, toEye) * fogDensity * fogDensity;
            float fog = (1.0 - exp(-d2)) * (1.0 - 0.6 * max(lit, fragGlow.x));
            finalColor = vec4(mix(color, fogColor, fog), fragColor.a * colDiffuse.a);
        }
        """;
}
