namespace Delvo.Desktop.Rendering;

/// <summary>
/// The renderer's GLSL 330 programs. Matrices arrive as System.Numerics lays them out, and the
/// graphics card reads that layout as the transpose, so a row vector times the matrix
/// (<c>v * m</c>) is the game's own arithmetic. Attribute and sampler names are the drawing
/// library's, so that it binds meshes and material maps to them.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The copy's matrix arrives as four rows, one attribute each, so a position is the sum of
    /// the rows weighted by its coordinates: the game's row vector times its matrix. The copies'
    /// attributes sit at fixed places above the mesh's own (<see cref="InstanceBatches"/>), in
    /// every program alike, so switching them on and off never touches a mesh's vertex arrays.
    /// </summary>
    private const string InstanceInputs = """
        layout(location = 8) in vec4 instanceRow0;
        layout(location = 9) in vec4 instanceRow1;
        layout(location = 10) in vec4 instanceRow2;
        layout(location = 11) in vec4 instanceRow3;
        vec4 toWorld(vec3 p) { return p.x * instanceRow0 + p.y * instanceRow1 + p.z * instanceRow2 + instanceRow3; }
        """;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in vec4 instanceTint;
        uniform mat4 u_viewProj;
        uniform mat4 u_lightViewProj;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        out vec4 v_light;
        """ + InstanceInputs + """

        void main() {
            vec4 world = toWorld(vertexPosition);
            v_world = world.xyz;
            // Normals go by the inverse transpose of the matrix's 3 x 3 part: its cofactors over its
            // determinant. The fragment normalizes, so only the determinant's sign is kept (a mirror).
            vec3 r0 = instanceRow0.xyz, r1 = instanceRow1.xyz, r2 = instanceRow2.xyz;
            vec3 c0 = cross(r1, r2), c1 = cross(r2, r0), c2 = cross(r0, r1);
            float mirror = dot(r0, c0) < 0.0 ? -1.0 : 1.0;
            v_normal = (vertexNormal.x * c0 + vertexNormal.y * c1 + vertexNormal.z * c2) * mirror;
            v_uv = vertexTexCoord;
            v_color = vertexColor * instanceTint;
            v_light = world * u_lightViewProj;
            gl_Position = world * u_viewProj;
        }
        """;

    private const string SkyFunction = """
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_skyBottom;
        vec3 skyColor(vec3 dir) {
            float y = normalize(dir).y;
            return y >= 0.0 ? mix(u_skyHorizon, u_skyTop, pow(y, 0.6)) : mix(u_skyHorizon, u_skyBottom, pow(-y, 0.6));
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        in vec4 v_light;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform sampler2D texture4;
        uniform float u_bump;
        uniform vec4 u_baseColor;
        uniform vec3 u_emission;
        // x metallic, y smoothness, z receives shadows, w shader kind (0 lit, 1 unlit, 2 masked)
        uniform vec4 u_params;
        uniform float u_doubleSided;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambientSky;
        uniform vec3 u_ambientGround;
        uniform vec4 u_rim;
        uniform vec3 u_cameraPos;
        // x strength, y texel size, z bias, w on
        uniform vec4 u_shadow;
        // The share of the shadow texture's side this frame's map fills.
        uniform float u_shadowShare;
        uniform vec2 u_fog;
        out vec4 finalColor;
        """ + SkyFunction + """

        float sunVisibility(vec3 n, vec3 l) {
            vec3 p = v_light.xyz / v_light.w * 0.5 + 0.5;
            if (p.z >= 1.0 || p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0) return 1.0;
            p.xy *= u_shadowShare;
            float slope = 1.0 - clamp(dot(n, l), 0.0, 1.0);
            float bias = u_shadow.z * (1.0 + 3.0 * slope);
            float ref = p.z - bias;
            // The filter's four corners and centre first: any straight shadow edge across the
            // window leaves corners on both of its sides, so where all five agree the pixel lies
            // wholly in light or in shadow, and the other twenty taps would say the same.
            float probes = (ref <= texture(texture1, p.xy).r ? 1.0 : 0.0)
                + (ref <= texture(texture1, p.xy + vec2(-2.0, -2.0) * u_shadow.y).r ? 1.0 : 0.0)
                + (ref <= texture(texture1, p.xy + vec2(2.0, -2.0) * u_shadow.y).r ? 1.0 : 0.0)
                + (ref <= texture(texture1, p.xy + vec2(-2.0, 2.0) * u_shadow.y).r ? 1.0 : 0.0)
                + (ref <= texture(texture1, p.xy + vec2(2.0, 2.0) * u_shadow.y).r ? 1.0 : 0.0);
            // Written as the loop's reach rather than an early return: a renderer that shades pixels in
            // lockstep skips a loop that no pixel of the group still runs, but not a branch.
            int reach = probes == 0.0 || probes == 5.0 ? 0 : 2;
            float lit = 0.0;
            // A 5 x 5 filter: soft edges that put things on the ground.
            for (int x = -reach; x <= reach && reach > 0; x++) {
                for (int y = -reach; y <= reach; y++) {
                    float d = texture(texture1, p.xy + vec2(x, y) * u_shadow.y).r;
                    lit += ref <= d ? 1.0 : 0.0;
                }
            }
            return reach == 0 ? probes / 5.0 : lit / 25.0;
        }

        // The normal map in a frame made from how position and texture coordinate change across the pixel: meshes carry no tangents.
        vec3 bumped(vec3 n, float strength) {
            vec3 dp1 = dFdx(v_world), dp2 = dFdy(v_world);
            vec2 duv1 = dFdx(v_uv), duv2 = dFdy(v_uv);
            vec3 dp2perp = cross(dp2, n), dp1perp = cross(n, dp1);
            vec3 t = dp2perp * duv1.x + dp1perp * duv2.x;
            vec3 b = dp2perp * duv1.y + dp1perp * duv2.y;
            float len = max(dot(t, t), dot(b, b));
            if (len < 1e-20) return n;
            float inv = inversesqrt(len);
            vec3 m = texture(texture4, v_uv).xyz * 2.0 - 1.0;
            m.xy *= strength;
            return normalize(mat3(t * inv, b * inv, n) * m);
        }

        void main() {
            vec4 tex = texture(texture0, v_uv);
            // Where a masked surface shows its second look (grime), it is matt and not metal.
            float first = u_params.w > 1.5 ? texture(texture2, v_uv).r : 1.0;
            if (u_params.w > 1.5) tex = mix(texture(texture3, v_uv), tex, first);
            vec4 base = u_baseColor * v_color * tex;
            vec3 toCamera = u_cameraPos - v_world;
            vec3 color;
            if (u_params.w > 0.5 && u_params.w < 1.5) {
                color = base.rgb + u_emission;
            } else {
                vec3 n = normalize(v_normal);
                vec3 v = normalize(toCamera);
                if (u_doubleSided > 0.5 && dot(n, v) < 0.0) n = -n;
                if (u_bump > 0.5) n = bumped(n, first);
                vec3 l = -u_sunDir;
                float ndl = dot(n, l);
                // Wrapped light: the terminator is soft, as on rounded toys.
                float diffuse = clamp((ndl + 0.25) / 1.25, 0.0, 1.0);
                // A surface the sun's wrapped light does not reach shows no shadow, so none is looked up.
                float visible = diffuse > 0.0 && u_shadow.w > 0.5 && u_params.z > 0.5 ? sunVisibility(n, l) : 1.0;
                float sun = diffuse * mix(1.0 - u_shadow.x, 1.0, visible);
                vec3 ambient = mix(u_ambientGround, u_ambientSky, n.y * 0.5 + 0.5);
                color = base.rgb * (ambient + u_sunColor * sun);
                float gloss = u_params.y * mix(0.1, 1.0, first);
                vec3 h = normalize(l + v);
                float spec = pow(max(dot(n, h), 0.0), mix(6.0, 160.0, gloss)) * gloss * 0.6 * sun;
                color += mix(vec3(1.0), base.rgb, u_params.x * first) * u_sunColor * spec;
                float rim = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 4.0) * u_rim.a;
                color += u_rim.rgb * rim * (0.6 + 0.4 * clamp(n.y + 0.5, 0.0, 1.0));
                color += u_emission;
            }
            if (u_fog.y > u_fog.x) {
                float f = clamp((length(toCamera) - u_fog.x) / (u_fog.y - u_fog.x), 0.0, 1.0);
                color = mix(color, skyColor(-toCamera), f * f);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_lightViewProj;
        """ + InstanceInputs + """

        void main() { gl_Position = toWorld(vertexPosition) * u_lightViewProj; }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>A full-screen pass: positions arrive in clip space, the ray is rebuilt per pixel.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        out vec2 v_ndc;
        // On the far plane: drawn after the opaque meshes, it fills only what none of them covered.
        void main() { v_ndc = vertexPosition.xy; gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    public const string SkyFragment = """
        #version 330
        in vec2 v_ndc;
        uniform mat4 u_inverseViewProj;
        out vec4 finalColor;
        """ + SkyFunction + """

        void main() {
            vec4 near = vec4(v_ndc, -1.0, 1.0) * u_inverseViewProj;
            vec4 far = vec4(v_ndc, 1.0, 1.0) * u_inverseViewProj;
            vec3 dir = far.xyz / far.w - near.xyz / near.w;
            finalColor = vec4(skyColor(dir), 1.0);
        }
        """;

    /// <summary>Quads of the drawing library's batch, as it feeds them (column-vector matrix named mvp).</summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 v_uv;
        out vec4 v_color;
        void main() { v_uv = vertexTexCoord; v_color = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>Interface images with a colour added to every pixel, their own alpha kept.</summary>
    public const string AddColorFragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D texture0;
        uniform vec4 u_added;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, v_uv) * v_color;
            finalColor = vec4(min(c.rgb + u_added.rgb, vec3(1.0)), c.a);
        }
        """;

    /// <summary>Distance-field glyphs: alpha 0.5 is the letter's edge; an outline widens it in another colour.</summary>
    public const string TextFragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D texture0;
        uniform vec4 u_outlineColor;
        uniform float u_outlineWidth;
        uniform float u_softness;
        out vec4 finalColor;
        void main() {
            float d = texture(texture0, v_uv).a;
            float soft = max(u_softness, fwidth(d) * 0.75);
            float fill = smoothstep(0.5 - soft, 0.5 + soft, d);
            float edge = 0.5 - u_outlineWidth;
            float outline = u_outlineWidth > 0.0 ? smoothstep(edge - soft, edge + soft, d) : fill;
            vec4 ink = vec4(u_outlineColor.rgb, u_outlineColor.a * v_color.a);
            vec4 c = mix(ink, v_color, fill);
            finalColor = vec4(c.rgb, c.a * outline);
        }
        """;

    /// <summary>A quad given in the card's clip space, passing its texture coordinates on.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 v_uv;
        void main() { v_uv = vertexTexCoord; gl_Position = vec4(vertexPosition.xy, 0.0, 1.0); }
        """;

    /// <summary>
    /// Softens the steps along the world's edges, one tap of the picture a pixel where it is flat.
    /// Four taps half a texel off the centre each average the block of four round that corner; where
    /// their brightness spreads less than an eighth of the brightest (or a faint fixed amount), there
    /// is no edge and the pixel is the picture's. Otherwise the way the brightness changes gives the
    /// way the edge runs, and the pixel is blended along it: over a short stretch, or over a longer
    /// one unless that reaches past the edge's end and so goes lighter or darker than anything round
    /// the pixel. Taps are kept inside the part of the picture drawn this frame.
    /// </summary>
    public const string EdgeFilterFragment = """
        #version 330
        in vec2 v_uv;
        uniform sampler2D texture0;
        uniform vec2 u_texel;
        uniform vec2 u_edge;
        out vec4 finalColor;
        vec3 tap(vec2 uv) { return texture(texture0, clamp(uv, 0.5 * u_texel, u_edge)).rgb; }
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main() {
            vec3 centre = tap(v_uv);
            float nw = luma(tap(v_uv + vec2(-0.5, 0.5) * u_texel));
            float ne = luma(tap(v_uv + vec2(0.5, 0.5) * u_texel));
            float sw = luma(tap(v_uv + vec2(-0.5, -0.5) * u_texel));
            float se = luma(tap(v_uv + vec2(0.5, -0.5) * u_texel));
            float m = luma(centre);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(1.0 / 24.0, hi * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            // Divided by its shorter part, the way runs up to eight texels along a nearly level edge.
            float shorter = min(abs(along.x), abs(along.y)) + max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / shorter, -8.0, 8.0) * u_texel;
            vec3 near = 0.5 * (tap(v_uv - along / 6.0) + tap(v_uv + along / 6.0));
            vec3 far = 0.5 * near + 0.25 * (tap(v_uv - along * 0.5) + tap(v_uv + along * 0.5));
            float f = luma(far);
            finalColor = vec4(f < lo || f > hi ? near : far, 1.0);
        }
        """;
}
