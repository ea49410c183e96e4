namespace Engine.RaylibBackend
{
    /// <summary>GLSL for the few effects the fixed pipeline cannot do: masks and full-screen passes.</summary>
    internal static class RaylibShaderSources
    {
        public const string Vertex = """
            #version 330
            in vec3 vertexPosition;
            in vec2 vertexTexCoord;
            in vec4 vertexColor;
            uniform mat4 mvp;
            out vec2 fragTexCoord;
            out vec4 fragColor;
            void main()
            {
                fragTexCoord = vertexTexCoord;
                fragColor = vertexColor;
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
            """;

        // Writes the mask shape: opaque where the sprite's alpha passes the cutoff.
        public const string MaskWrite = """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform float cutoff;
            out vec4 finalColor;
            void main()
            {
                if (texture(texture0, fragTexCoord).a <= cutoff) discard;
                finalColor = vec4(1.0);
            }
            """;

        // Draws normally but only inside (mode 1) or outside (mode 2) the mask texture.
        public const string MaskTest = """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform sampler2D maskTex;
            uniform vec4 colDiffuse;
            uniform vec2 screenSize;
            uniform int mode;
            out vec4 finalColor;
            void main()
            {
                float m = texture(maskTex, gl_FragCoord.xy / screenSize).a;
                if (mode == 1 && m < 0.5) discard;
                if (mode == 2 && m >= 0.5) discard;
                finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            }
            """;

        // A strip look-up table: lutSize slices of lutSize x lutSize, red across a slice, green up, blue picks the slice.
        public const string ColorGrade = """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform sampler2D lutTex;
            uniform float contribution;
            uniform float lutSize;
            out vec4 finalColor;
            vec3 grade(vec3 c)
            {
                float n = lutSize;
                float b = c.b * (n - 1.0);
                float s0 = floor(b);
                float s1 = min(s0 + 1.0, n - 1.0);
                float y = (c.g * (n - 1.0) + 0.5) / n;
                vec2 uv0 = vec2((s0 * n + c.r * (n - 1.0) + 0.5) / (n * n), y);
                vec2 uv1 = vec2((s1 * n + c.r * (n - 1.0) + 0.5) / (n * n), y);
                return mix(texture(lutTex, uv0).rgb, texture(lutTex, uv1).rgb, b - s0);
            }
            void main()
            {
                vec4 c = texture(texture0, fragTexCoord);
                finalColor = vec4(mix(c.rgb, grade(clamp(c.rgb, 0.0, 1.0)), contribution), 1.0);
            }
            """;

        // Mixes the image toward a colour by the colour's alpha.
        public const string Fade = """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform vec4 fadeColor;
            out vec4 finalColor;
            void main()
            {
                vec4 c = texture(texture0, fragTexCoord);
                finalColor = vec4(mix(c.rgb, fadeColor.rgb, fadeColor.a), 1.0);
            }
            """;
    }
}
