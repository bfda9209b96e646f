using Raylib_cs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The fragment shaders behind the cut-out and silhouette materials. Everything the renderer draws is
/// premultiplied (textures on upload, tints per vertex), so the shaders read and write premultiplied
/// colour. A shader that fails to build leaves its material drawing as Normal, with one warning.
/// </summary>
internal sealed unsafe class MaterialShaders : IDisposable
{
    // Alpha under one half is dropped; the rest keeps its colour at full strength, faded only by the tint.
    private const string CUTOUT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            if (t.a < 0.5) discard;
            vec4 tint = fragColor * colDiffuse;
            finalColor = vec4(t.rgb / t.a * tint.rgb, tint.a);
        }
        """;

    // The tint colour wherever the picture has alpha.
    private const string SILHOUETTE = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float a = texture(texture0, fragTexCoord).a;
            finalColor = fragColor * colDiffuse * a;
        }
        """;

    private Shader _cutout;
    private Shader _silhouette;

    public bool HasCutout { get; private set; }

    public bool HasSilhouette { get; private set; }

    public void Load()
    {
        HasCutout = TryLoad("cut-out", CUTOUT, out _cutout);
        HasSilhouette = TryLoad("silhouette", SILHOUETTE, out _silhouette);
    }

    /// <summary>The shader for a material, or null for the default one.</summary>
    public Shader? For(SpriteMaterial material) => material switch
    {
        SpriteMaterial.Cutout when HasCutout => _cutout,
        SpriteMaterial.Silhouette when HasSilhouette => _silhouette,
        _ => null,
    };

    public void Dispose()
    {
        if (HasCutout)
        {
            RL.UnloadShader(_cutout);
        }

        if (HasSilhouette)
        {
            RL.UnloadShader(_silhouette);
        }

        HasCutout = HasSilhouette = false;
    }

    private static bool TryLoad(string name, string fragment, out Shader shader)
    {
        // A null vertex shader means Raylib's default one, whose outputs the fragment shaders read.
        using var code = fragment.ToUtf8Buffer();
        shader = RL.LoadShaderFromMemory(null, code.AsPointer());
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"The {name} shader did not build; that material draws as Normal");
            return false;
        }

        return true;
    }
}
