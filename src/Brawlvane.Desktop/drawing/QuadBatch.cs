using Microsoft.Xna.Framework.Graphics;
using Matrix = Microsoft.Xna.Framework.Matrix;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

/// <summary>Gathers quads in screen pixels (y up) and sends each run that shares texture and clip in one draw call.</summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MostQuads = 2048;

    private static readonly short[] cornerOrder = [0, 1, 2, 0, 2, 3];

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] corners = new VertexPositionColorTexture[MostQuads * 4];
    private readonly short[] indices = new short[MostQuads * 6];
    private Rectangle clip;
    private int count;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)(i / 6 * 4 + cornerOrder[i % 6]);
        }
    }

    public void Begin(int width, int height)
    {
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>Adds a quad and returns its four corners to be filled in, in order around it.</summary>
    /// <param name="texture">Premultiplied, as the corners' colours must be.</param>
    /// <param name="within">The pixels that may be touched, from the target's top left.</param>
    public Span<VertexPositionColorTexture> Add(Texture2D texture, Rectangle within)
    {
        if (texture != effect.Texture || within != clip || count == MostQuads)
        {
            Flush();
            effect.Texture = texture;
            clip = within;
        }

        return corners.AsSpan(count++ * 4, 4);
    }

    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        device.ScissorRectangle = clip;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, corners, 0, count * 4, indices, 0, count * 2);
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }
}
