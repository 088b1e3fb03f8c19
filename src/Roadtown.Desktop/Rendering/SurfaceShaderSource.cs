namespace Roadtown.Desktop.Rendering;

/// <summary>
/// The scene's lighting: a directional sun with a soft fill from the opposite side, sky-to-ground ambient and by
/// night the street lamps' light near the ground, worked out per vertex (the light is directional or changes only
/// with height, so flat faces lose nothing), then per pixel the texture, glowing windows at night (texture alpha
/// marks the panes) and the panes of lit glass; distance fog per vertex, or per pixel for big
/// triangles (<see cref="SurfaceStyle"/>). Everything that does not change across a triangle is folded into the
/// vertex stage. Vertex colours carry merged scenery's material colours; texcoord2 carries its glow (x emission,
/// y glows at night).
/// </summary>
public static class SurfaceShaderSource
{
    public static string Vertex(SurfaceStyle style) => "#version 330\n" + Defines(style) + VertexBody;

    public static string Fragment(SurfaceStyle style) => "#version 330\n" + Defines(style) + FragmentBody;

    private static string Defines(SurfaceStyle style) => (style.PixelFog ? "#define PIXEL_FOG\n" : "") + style.Kind switch
    {
        SurfaceKind.Plain => "",
        SurfaceKind.Textured => "#define TEXTURED\n",
        SurfaceKind.LitWindows => "#define TEXTURED\n#define WINDOWS\n",
        SurfaceKind.NightGlow => "#define NIGHT_GLOW\n",
        _ => throw new ArgumentOutOfRangeException(nameof(style), style.Kind, "No such surface kind."),
    };

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 streetLight;
        uniform vec2 objectGlow;
        uniform vec3 viewPosition;
        uniform float fogScale;
        uniform float night;
        // rgb: the surface's colour under its light (all of the colour when untextured); a: its opacity
        out vec4 fragShade;
        #ifdef PIXEL_FOG
        // xyz: the offset from the eye, scaled so that its squared length is the fog's exponent; w: how much fog it takes
        out vec4 fragFog;
        #elif defined(WINDOWS)
        // x: the haze at this distance; y: how much of it the surface takes (panes take less by night)
        out vec2 fragFog;
        #else
        // the fog laid over the surface
        out float fragFog;
        #endif
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifdef WINDOWS
        // rgb: the surface's colour unlit; a: how strongly its panes glow
        out vec4 fragBase;
        #endif
        #ifdef NIGHT_GLOW
        // the light behind lit glass, in the surface's own hue
        out vec3 fragGlow;
        // x: metres along the face in panes; y: the face's height from foot (0) to top (1); z: how much of it is glass
        out vec3 fragPane;
        #endif
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            float sun = max(dot(n, -sunDirection), 0.0);
            // a soft fill from the side opposite the sun keeps shaded faces readable
            float fill = max(dot(n, normalize(vec3(sunDirection.x, 0.35, sunDirection.z))), 0.0) * 0.3;
            float sky = 0.72 + 0.28 * n.y;
            // the street lamps light what stands near the ground, its sides more than its top
            float street = clamp(1.0 - world.y * 0.075, 0.0, 1.0);
            vec3 light = ambientColor * (sky + fill) + sunColor * sun * 0.8 + streetLight * (street * street * (1.0 - 0.55 * abs(n.y)));
            vec2 glow = max(vertexTexCoord2, objectGlow);
            float emit = clamp(glow.x, 0.0, 1.0);
            vec3 base = vertexColor.rgb * colDiffuse.rgb;
            vec3 color = base * mix(light, vec3(1.15), emit);
            float keep = 1.0 - 0.6 * emit;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
        #ifdef NIGHT_GLOW
            // what glows keeps its own hue, brightened to full; lit glass (glowing less by itself than a lamp)
            // shows panes lit from behind on its upright faces, its frames keep the surface's colour
            float lit = glow.y;
            vec3 hue = base / max(max(base.r, base.g), max(base.b, 0.04));
            float glass = lit * (1.0 - smoothstep(0.45, 0.7, emit));
            // a lamp's own light whitens its core; glass takes its hue over the warm light of the room behind
            vec3 shine = mix(hue, mix(vec3(1.0), vec3(1.0, 0.86, 0.62), glass), 0.3);
            float panes = glass * (1.0 - abs(n.y));
            color = mix(color, shine * (1.0 - 0.3 * glass), lit - panes);
            fragGlow = shine;
            fragPane = vec3(dot(world.xz, vec2(-n.z, n.x)) * 0.36, 1.0 - vertexTexCoord.y, panes);
            keep = 1.0 - 0.6 * max(lit, emit);
        #endif
        #ifdef WINDOWS
            fragBase = vec4(base, glow.y * night);
        #endif
            fragShade = vec4(color, vertexColor.a * colDiffuse.a);
            vec3 offset = (world - viewPosition) * fogScale;
        #ifdef PIXEL_FOG
            fragFog = vec4(offset, keep);
        #else
            float haze = 1.0 - exp2(-dot(offset, offset));
        #ifdef WINDOWS
            fragFog = vec2(haze, keep);
        #else
            fragFog = haze * keep;
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec4 fragShade;
        #ifdef PIXEL_FOG
        in vec4 fragFog;
        #elif defined(WINDOWS)
        in vec2 fragFog;
        #else
        in float fragFog;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        #endif
        #ifdef WINDOWS
        in vec4 fragBase;
        #endif
        #ifdef NIGHT_GLOW
        in vec3 fragGlow;
        in vec3 fragPane;
        #endif
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        // a colour laid over the whole picture (rgb) and how much of it (a): the dim behind a modal panel
        uniform vec4 screenTint;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 color = texel.rgb * fragShade.rgb;
        #else
            vec3 color = fragShade.rgb;
        #endif
        #ifdef NIGHT_GLOW
            // panes between mullions, over a sill and under a fascia; the light falls from the ceiling,
            // and each pane shows a room of its own
            float across = fract(fragPane.x);
            float up = fragPane.y;
            float pane = step(0.06, across) * step(across, 0.94) * step(0.07, up) * step(up, 0.8);
            float room = 0.78 + 0.32 * fract(floor(fragPane.x) * 0.618);
            float middle = 2.0 * across - 1.0;
            color = mix(color, fragGlow * (room * (0.85 + 0.35 * up - 0.22 * middle * middle)), pane * fragPane.z);
        #endif
        #ifdef PIXEL_FOG
            float haze = 1.0 - exp2(-dot(fragFog.xyz, fragFog.xyz));
            float keep = fragFog.w;
        #elif defined(WINDOWS)
            float haze = fragFog.x;
            float keep = fragFog.y;
        #endif
        #ifdef WINDOWS
            float lit = fragBase.a * texel.a;
            color = mix(color, vec3(1.0, 0.82, 0.48) * (0.7 + 0.3 * texel.g) + texel.rgb * fragBase.rgb * 0.2, lit);
            keep = min(keep, 1.0 - 0.6 * lit);
        #endif
        #if defined(PIXEL_FOG) || defined(WINDOWS)
            float fog = haze * keep;
        #else
            float fog = fragFog;
        #endif
            // the framebuffer would clip an over-bright colour before a dim is blended over it: clip it first
            finalColor = vec4(mix(min(mix(color, fogColor, fog), vec3(1.0)), screenTint.rgb, screenTint.a), fragShade.a);
        }
        """;
}
