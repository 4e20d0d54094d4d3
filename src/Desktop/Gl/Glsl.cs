/*
 * Holds GLSL bodies without a version line; ShaderProgram puts that and the defines in front. The
 * surface pair is compiled by ScenePass into variants chosen by shader, texture and shadows, and
 * the UI pair by UiPass in two forms. Attribute locations must agree with the order in which
 * GlMesh and UiPass lay out their buffers, and uniform names with the strings those passes set.
 * Both fragment shaders put out premultiplied colour.
 */
namespace Rumblock.Desktop;

/// <summary>The shaders' source. They run on software GL too, so each variant does only what its surface needs.</summary>
static class Glsl
{
    /// <summary>
    /// worldX, worldY and worldZ are the rows of the instance's transform, so each dot product
    /// gives one world coordinate. The matrices give depth from 0 to w, and 2z - w stretches it to
    /// GL's -w to w; vShadow.z needs no such step, as the map stores 0 to 1. The shadow position is
    /// moved along the normal and towards the sun by texels, so that a surface doesn't shadow
    /// itself. Sunlight is 0.35 on a face side-on to the sun and full from a dot product of about
    /// 0.76. A bubble's alpha factor runs from 0.15 face-on to 1.45 at the rim.
    /// </summary>
    public const string SurfaceVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 worldX;
        layout(location = 4) in vec4 worldY;
        layout(location = 5) in vec4 worldZ;
        layout(location = 6) in vec4 textureWindow;
        layout(location = 7) in vec4 color;
        uniform mat4 viewProjection, sunViewProjection;
        uniform vec3 toSun, cameraPosition;
        uniform float altitude, shadowTexel;
        out vec4 vColor;
        out vec3 vShadow;
        out vec2 vUv;
        out float vSun, vDistance;

        void main() {
            vec4 local = vec4(position, 1.0);
            vec3 world = vec3(dot(worldX, local), dot(worldY, local), dot(worldZ, local));
            gl_Position = viewProjection * vec4(world, 1.0);
            gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
        #ifndef DEPTH
            vec3 n = normalize(vec3(dot(worldX.xyz, normal), dot(worldY.xyz, normal), dot(worldZ.xyz, normal)));
            vColor = color;
            vUv = uv * textureWindow.xy + textureWindow.zw;
            vSun = clamp(dot(n, toSun) * 0.85 + 0.35, 0.0, 1.0);
            vDistance = gl_Position.w / altitude;
            vShadow = (sunViewProjection * vec4(world + (n * 1.5 + toSun) * shadowTexel, 1.0)).xyz;
            vShadow.xy = vShadow.xy * 0.5 + 0.5;
        #endif
        #ifdef FLOOR
            vUv = world.xz;
        #endif
        #ifdef BUBBLE
            float rim = 1.0 - abs(dot(n, normalize(cameraPosition - world)));
            vColor.a *= 0.15 + 1.3 * rim * rim;
        #endif
        }
        """;

    /// <summary>
    /// With DEPTH nothing is written but depth. Shadows fade out near the map's border: the clamp
    /// is 0 at 0.45 from the middle and 1 at 0.5, so ground beyond the map counts as sunlit. Haze
    /// starts at a vDistance of 4 and is complete at 8. The floor mixes squares of one size with
    /// squares twice as wide by zoomFade, and chequer softens their edges over about a pixel, as
    /// fwidth measures it.
    /// </summary>
    public const string SurfaceFragment = """
        uniform sampler2D picture;
        uniform sampler2DShadow shadowMap;
        uniform vec3 shade, haze;
        uniform float square, zoomFade;
        in vec4 vColor;
        in vec3 vShadow;
        in vec2 vUv;
        in float vSun, vDistance;
        out vec4 result;

        // -1 or 1, and in between where a pixel straddles an edge.
        float chequer(vec2 p, vec2 pixel) {
            vec2 s = clamp((abs(fract(p * 0.5) - 0.5) - 0.25) * 4.0 / pixel, -1.0, 1.0);
            return s.x * s.y;
        }

        void main() {
        #ifndef DEPTH
            vec4 c = vColor;
        #ifdef TEXTURED
            c *= texture(picture, vec2(vUv.x, 1.0 - vUv.y));
        #endif
        #ifdef BEVELLED
            vec2 edge = min(vUv, 1.0 - vUv);
            c.rgb = mix(c.rgb, vec3(1.0), 0.2 * (1.0 - smoothstep(0.035, 0.06, min(edge.x, edge.y))));
        #endif
        #ifdef FLOOR
            vec2 p = vUv / square, pixel = fwidth(p) + 0.0001;
            c.rgb *= 1.0 + vec3(0.034, 0.024, 0.006) * mix(chequer(p + 0.5, pixel), chequer(p * 0.5 + 0.5, pixel * 0.5), zoomFade);
        #endif
        #ifdef LIT
            float sun = vSun;
        #ifdef SHADOWED
            vec2 fromMiddle = abs(vShadow.xy - 0.5);
            sun *= max(texture(shadowMap, vShadow), clamp(max(fromMiddle.x, fromMiddle.y) * 20.0 - 9.0, 0.0, 1.0));
        #endif
            c.rgb = mix(c.rgb * mix(shade, vec3(1.0), sun), haze, clamp(vDistance * 0.25 - 1.0, 0.0, 1.0));
        #endif
            result = vec4(c.rgb * c.a, c.a);
        #endif
        }
        """;

    /// <summary>
    /// Maps 0 to screenSize onto -1 to 1: on a width of 800, x 200 becomes -0.5. Y isn't flipped,
    /// so it grows upwards.
    /// </summary>
    public const string UiVertex = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform vec2 screenSize;
        out vec2 vUv;
        out vec4 vColor;

        void main() {
            gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
            vUv = uv;
            vColor = color;
        }
        """;

    /// <summary>
    /// STRAIGHT_ALPHA multiplies the texel's colour by its alpha first: white at alpha 0.5 becomes
    /// 0.5 in all four channels. vColor is multiplied in as it is.
    /// </summary>
    public const string UiFragment = """
        uniform sampler2D picture;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 result;

        void main() {
            vec4 texel = texture(picture, vUv);
        #ifdef STRAIGHT_ALPHA
            texel.rgb *= texel.a;
        #endif
            result = texel * vColor;
        }
        """;
}
