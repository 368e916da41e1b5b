namespace Zarn.Engine.Raylib;

/// <summary>The GLSL programs of the desktop host: lit surfaces and outline hulls.</summary>
internal static class Shaders
{
    /// <summary>Surfaces: one directional light plus ambient, in the engine's world frame.</summary>
    public const string LIT_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LIT_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emissionColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        """ + LIGHTING;

    /// <summary>The same without a texture, which is most surfaces here; a texture fetch is dear on a software rasteriser.</summary>
    public const string LIT_UNTEXTURED_FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emissionColor;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
        """ + LIGHTING;

    private const string LIGHTING = """
            vec3 n = normalize(fragNormal);
            // A softened lambert term keeps the shadow side readable.
            float facing = dot(n, -lightDirection);
            float wrapped = max(facing, 0.0) * 0.8 + 0.2 * max(facing * 0.5 + 0.5, 0.0);
            vec3 lit = base.rgb * (ambientColor + lightColor * wrapped) + emissionColor;
            finalColor = vec4(mix(lit, base.rgb + emissionColor, unlit), base.a);
        }
        """;

    /// <summary>Outline hulls: the back faces pushed out along the normals by a width in pixels, in flat colour.</summary>
    public const string OUTLINE_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matView;
        uniform mat4 matNormal;
        uniform mat4 matProjection;
        uniform vec2 viewportSize;
        uniform float outlineWidth;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec3 viewNormal = mat3(matView) * (mat3(matNormal) * vertexNormal);
            vec2 offset = (matProjection * vec4(viewNormal, 0.0)).xy;
            float len = length(offset);
            if (len > 1e-6) offset /= len;
            clip.xy += offset * outlineWidth * 2.0 / viewportSize * clip.w;
            gl_Position = clip;
        }
        """;

    public const string OUTLINE_FRAGMENT = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;

    /// <summary>
    /// Surfaces drawn many at once: each instance brings its model matrix as a vertex attribute, and its colour in
    /// the matrix's bottom row, which an affine transform leaves at (0, 0, 0, 1) and so carries nothing else.
    /// </summary>
    public const string LIT_INSTANCED_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out vec4 colDiffuse;
        """ + INSTANCE_UNPACKING + """
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            colDiffuse = instanceColor();
            gl_Position = mvp * instanceModel() * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The instance's colour and its model matrix with the bottom row restored.</summary>
    private const string INSTANCE_UNPACKING = """

        vec4 instanceColor()
        {
            return vec4(instanceTransform[0].w, instanceTransform[1].w, instanceTransform[2].w, instanceTransform[3].w);
        }
        mat4 instanceModel()
        {
            return mat4(vec4(instanceTransform[0].xyz, 0.0), vec4(instanceTransform[1].xyz, 0.0),
                        vec4(instanceTransform[2].xyz, 0.0), vec4(instanceTransform[3].xyz, 1.0));
        }

        """;

    /// <summary>A surface or outline fragment program reading the colour its instance passed on instead of the material's.</summary>
    public static string InstancedFragment(string fragment) => fragment.Replace("uniform vec4 colDiffuse;", "flat in vec4 colDiffuse;", StringComparison.Ordinal);

    public const string OUTLINE_INSTANCED_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec2 viewportSize;
        uniform float outlineWidth;
        flat out vec4 colDiffuse;
        """ + INSTANCE_UNPACKING + """
        void main()
        {
            vec4 clip = mvp * instanceModel() * vec4(vertexPosition, 1.0);
            vec3 worldNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            vec2 offset = (matProjection * vec4(mat3(matView) * worldNormal, 0.0)).xy;
            float len = length(offset);
            if (len > 1e-6) offset /= len;
            clip.xy += offset * outlineWidth * 2.0 / viewportSize * clip.w;
            colDiffuse = instanceColor();
            gl_Position = clip;
        }
        """;
}
