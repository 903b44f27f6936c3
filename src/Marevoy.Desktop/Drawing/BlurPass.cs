/*
 * Softens a rendered frame through two small render textures that are kept between calls and
 * replaced when the frame's size changes. Apply shrinks the frame into the first, runs the shader
 * back and forth between the two, and draws the result over the frame. Each round goes across and
 * then down, so it ends in the texture it began with, the one Apply draws back.
 */
using System.Numerics;
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// Blurs what the frame target holds so far, in place: a quarter-size copy is blurred with a separable
/// Gaussian (two passes, twice) and stretched back over the target. A quarter-size copy makes the blur
/// wide and cheap, and the stretch back with bilinear filtering hides the low resolution.
/// </summary>
public sealed class BlurPass : IDisposable
{
    private const int Downscale = 4;
    private const int Rounds = 2;

    /// <summary>
    /// Five reads cover nine texels: each offset falls between two texels, so bilinear filtering
    /// blends both in one read. The weights add up to 1 (0.227 + 2 × 0.316 + 2 × 0.070), which
    /// keeps the brightness unchanged.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 texelStep;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += texture(texture0, fragTexCoord + texelStep * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord - texelStep * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord + texelStep * 3.2307692308) * 0.0702702703;
            sum += texture(texture0, fragTexCoord - texelStep * 3.2307692308) * 0.0702702703;
            finalColor = sum * colDiffuse * fragColor;
        }
        """;

    private readonly Shader shader;
    private readonly int stepLocation;
    private RenderTexture2D a;
    private RenderTexture2D b;
    /// <summary>
    /// Size of both small textures; a width of 0 means none are loaded.
    /// </summary>
    private int width;
    private int height;

    public BlurPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        stepLocation = Raylib.GetShaderLocation(shader, "texelStep");
    }

    /// <summary>Blurs the target; call between scene draws, outside texture mode.</summary>
    public void Apply(FrameTarget target)
    {
        // A 1280×720 target gives 320×180. The floor of 1 keeps a target under four pixels from
        // giving 0, which would divide by zero below and read as unloaded.
        Ensure(Math.Max(1, target.Width / Downscale), Math.Max(1, target.Height / Downscale));
        Copy(target.Target.Texture, target.Width, target.Height, a, width, height);
        for (int i = 0; i < Rounds; i++)
        {
            Pass(a, b, new Vector2(1f / width, 0));
            Pass(b, a, new Vector2(0, 1f / height));
        }

        Raylib.BeginTextureMode(target.Target);
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture upright; Pass and Copy do the same.
        Raylib.DrawTexturePro(a.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, target.Width, target.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
    }

    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 step)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, stepLocation, step, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private static void Copy(Texture2D source, int sw, int sh, RenderTexture2D to, int tw, int th)
    {
        Raylib.BeginTextureMode(to);
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, tw, th), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
    }

    private void Ensure(int w, int h)
    {
        if (w == width && h == height)
        {
            return;
        }

        Release();
        a = Raylib.LoadRenderTexture(w, h);
        b = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(a.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(b.Texture, TextureFilter.Bilinear);
        // Clamping repeats the border texels for reads past the edge; wrapping would bleed in
        // colour from the opposite side.
        Raylib.SetTextureWrap(a.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(b.Texture, TextureWrap.Clamp);
        width = w;
        height = h;
    }

    private void Release()
    {
        if (width == 0)
        {
            return;
        }

        Raylib.UnloadRenderTexture(a);
        Raylib.UnloadRenderTexture(b);
        // Zeroing the size makes a second Release do nothing and the next Ensure load new
        // textures.
        width = height = 0;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shader);
    }
}
