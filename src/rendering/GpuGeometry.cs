/*
 * Keeps one indexed triangle mesh in OpenGL objects and draws it whole, in part or many times
 * over. The constructor records the vertex layout in a vertex array once; each upload then
 * replaces the contents of both buffers without touching that layout. Until the first upload the
 * index count is zero, so a whole draw shows nothing. Creation, disposal and draws also keep the
 * counters of the shared Gpu in step.
 */
using Silk.NET.OpenGL;

namespace ZaroLin.Rendering;

/// <summary>Vertices and triangles on the device.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly Gpu _gpu;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;

    public GpuGeometry(Gpu gpu, VertexLayout layout)
    {
        GL gl = gpu.Gl;
        _gpu = gpu;
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gpu.LiveBuffers += 2;
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array remembers this binding, so later calls bind only the array to reach the
        // indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        int offset = 0;
        foreach ((VertexInput input, int size) in layout.Fields)
        {
            bool isColor = input == VertexInput.Color;
            VertexAttribPointerType type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)input);
            gl.VertexAttribPointer((uint)input, size, type, normalized: isColor, (uint)layout.Stride, (void*)offset);
            // Offsets count bytes: three floats advance it by 12, a colour of four bytes by 4.
            offset += isColor ? size : size * sizeof(float);
        }
    }

    /// <summary>The version of what was uploaded last.</summary>
    public int Version { get; set; } = -1;

    public int IndexCount { get; private set; }

    /// <summary>
    /// The fields of TVertex must lie in memory as the constructor's layout describes, since
    /// nothing here compares the two.
    /// </summary>
    public void Upload<TVertex>(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices)
        where TVertex : unmanaged
    {
        GL gl = _gpu.Gl;
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.DynamicDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.DynamicDraw);
        IndexCount = indices.Length;
    }

    public void Draw() => Draw(0, IndexCount);

    public void Draw(int firstIndex, int indexCount)
    {
        _gpu.Gl.BindVertexArray(_array);
        // With an index buffer bound, the pointer argument is a byte offset into it: firstIndex 6
        // starts at byte 24.
        _gpu.Gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        _gpu.DrawCalls++;
    }

    /// <summary>Draws a copy for each matrix from <paramref name="first"/> on in a buffer of matrices.</summary>
    public void DrawMany(uint places, int first, int count)
    {
        GL gl = _gpu.Gl;
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, places);
        int size = sizeof(System.Numerics.Matrix4x4);
        for (uint column = 0; column < 4; column++)
        {
            uint input = (uint)VertexInput.Place + column;
            gl.EnableVertexAttribArray(input);
            // A matrix takes four inputs of 16 bytes each, so with first = 2 column 1 starts at
            // byte 2 * 64 + 16 = 144.
            gl.VertexAttribPointer(input, 4, VertexAttribPointerType.Float, normalized: false, (uint)size, (void*)(first * size + column * 16));
            // A divisor of 1 moves on to the next matrix per copy instead of per vertex.
            gl.VertexAttribDivisor(input, 1);
        }

        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)IndexCount, DrawElementsType.UnsignedInt, null, (uint)count);
        _gpu.DrawCalls++;

        // The other draws of these vertices read no matrices, and must not point into a buffer that may shrink.
        for (uint column = 0; column < 4; column++)
        {
            gl.DisableVertexAttribArray((uint)VertexInput.Place + column);
        }
    }

    public void Dispose()
    {
        _gpu.Gl.DeleteVertexArray(_array);
        _gpu.Gl.DeleteBuffer(_vertices);
        _gpu.Gl.DeleteBuffer(_indices);
        _gpu.LiveBuffers -= 2;
    }
}
