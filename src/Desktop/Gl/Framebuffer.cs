/*
 * Wraps a GL framebuffer that a pass draws into instead of the window. Its factories make one
 * around a caller's colour texture, around a depth-only texture for shadows, or with four-sample
 * storage of its own that CopyToWindow resolves into the window. The private With overloads attach
 * one image each and return the object so that calls chain. They go through Bind, so a newly made
 * framebuffer is left bound with the viewport set to its size.
 */
using Silk.NET.OpenGL;

namespace Rumblock.Desktop;

/// <summary>Somewhere to draw other than the window.</summary>
sealed class Framebuffer(GL gl, int width, int height) : IDisposable
{
    readonly uint _id = gl.GenFramebuffer();
    /// <summary>
    /// Holds just the renderbuffers made by With. A texture attached from outside isn't listed, so
    /// Dispose leaves it to its owner.
    /// </summary>
    readonly List<uint> _buffers = [];

    public (int Width, int Height) Size => (width, height);

    public static Framebuffer ForTexture(GL gl, uint texture, int width, int height) => new Framebuffer(gl, width, height)
        .With(FramebufferAttachment.ColorAttachment0, texture)
        .With(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples: 0);

    public static Framebuffer ForDepth(GL gl, uint texture, int size)
    {
        var framebuffer = new Framebuffer(gl, size, size).With(FramebufferAttachment.DepthAttachment, texture);
        // With no colour attachment, drawing and reading of colour are both turned off so that the
        // framebuffer counts as complete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return framebuffer;
    }

    public static Framebuffer Multisampled(GL gl, int width, int height) => new Framebuffer(gl, width, height)
        .With(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples: 4)
        .With(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples: 4);

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _id);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void CopyToWindow()
    {
        // The two rectangles must match in size, since GL doesn't scale while resolving samples.
        // Reading stays bound here and drawing to the window, so a caller that wants both on the
        // window must bind it again.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _id);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        _buffers.ForEach(gl.DeleteRenderbuffer);
        gl.DeleteFramebuffer(_id);
    }

    Framebuffer With(FramebufferAttachment attachment, uint texture)
    {
        Bind();
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        return this;
    }

    Framebuffer With(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        Bind();
        _buffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _buffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, _buffers[^1]);
        return this;
    }
}
