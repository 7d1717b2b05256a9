/*
 * RenderBatch pairs NoColor with Write while masks are drawn, then picks Inside or Outside for
 * renderers that ask for masking, so the stencil alone carries the mask shape between them.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>The device states of sprite masking: masks write 1 into the stencil, masked renderers test it.</summary>
internal static class MaskStates
{
    public static readonly BlendState NoColor = new() { ColorWriteChannels = ColorWriteChannels.None };

    /// <summary>
    /// The test always passes and the value is replaced, not counted, so overlapping masks still
    /// leave 1.
    /// </summary>
    public static readonly DepthStencilState Write = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1,
    };

    public static readonly DepthStencilState Inside = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1,
    };

    /// <summary>
    /// Passes where the stencil holds anything but 1.
    /// </summary>
    public static readonly DepthStencilState Outside = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.NotEqual,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1,
    };
}
