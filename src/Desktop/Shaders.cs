namespace Tessaroo.Desktop;

/// <summary>The fragment shaders of the materials; all run on raylib's default vertex shader.</summary>
internal static class Shaders
{
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        """;

    /// <summary>
    /// Distance-field glyphs: the atlas's alpha is the distance (0.5 on the outline). The face takes the
    /// vertex colour, the outline band below it the outline colour; a positive softness blurs (shadows),
    /// a negative one thickens (bold). Colours are premultiplied.
    /// </summary>
    public const string Text = Head + """

        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float softness;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float aa = max(fwidth(d) * 0.7, 0.0001) + max(softness, 0.0);
            float edge = 0.5 + min(softness, 0.0);
            float face = smoothstep(edge - aa, edge + aa, d);
            float outer = outlineWidth > 0.0 ? smoothstep(edge - outlineWidth - aa, edge - outlineWidth + aa, d) : face;
            vec4 c = mix(outlineColor * outer, fragColor, face);
            finalColor = outlineWidth > 0.0 ? c : fragColor * face;
        }
        """;

    /// <summary>The texture shown only outside a centred circle whose radius is a fraction of the half diagonal.</summary>
    public const string CircleCut = Head + """

        uniform float radius;
        uniform float aspect;
        void main()
        {
            vec2 p = (fragTexCoord - 0.5) * vec2(aspect, 1.0);
            float d = length(p) / length(vec2(aspect, 1.0) * 0.5);
            float keep = smoothstep(radius - 0.004, radius + 0.004, d);
            finalColor = texture(texture0, fragTexCoord) * fragColor * keep;
        }
        """;

    /// <summary>The texture in shades of grey.</summary>
    public const string Grey = Head + """

        void main()
        {
            vec4 t = texture(texture0, fragTexCoord) * fragColor;
            float g = dot(t.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, t.a);
        }
        """;
}
