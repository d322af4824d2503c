using Silk.NET.OpenGL;

namespace ZaroLin.Rendering;

/// <summary>The OpenGL context, with the few states that the renderer switches and a count of what it holds.</summary>
internal sealed class Gpu(GL gl)
{
    public GL Gl => gl;

    public int DrawCalls { get; set; }

    public int LiveTextures { get; set; }

    public int LiveBuffers { get; set; }

    /// <summary>Sends what follows to a frame buffer, of which <paramref name="whole"/> is the render target.</summary>
    public void DrawInto(uint frameBuffer, PixelRect whole)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        gl.Viewport(0, 0, (uint)whole.Width, (uint)whole.Height);
        Scissor(whole);
    }

    public void Scissor(PixelRect area) => gl.Scissor(area.Left, area.Bottom, (uint)area.Width, (uint)area.Height);

    /// <summary>Makes an area black and as far away as can be, and leaves drawing confined to it.</summary>
    public void Clear(PixelRect area, float alpha = 0f)
    {
        Scissor(area);
        gl.DepthMask(true);
        gl.ClearColor(0f, 0f, 0f, alpha);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies an area between frame buffers, which also merges the samples of an antialiased one.</summary>
    public void Copy(uint source, uint target, PixelRect area, int shiftX = 0, int shiftY = 0)
    {
        PixelRect to = area.Shifted(shiftX, shiftY);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        Scissor(to);
        gl.BlitFramebuffer(
            area.Left, area.Bottom, area.Right, area.Top, to.Left, to.Bottom, to.Right, to.Top,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>The states for flat drawing: both sides, and no depth.</summary>
    public void BeginFlat(bool blend)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        Switch(EnableCap.Blend, blend);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }
}
