/*
 * Keeps the last value given to one location of a GL program and skips the GL call when the next
 * one equals it. The number and vector overloads share one stored vector, while the matrix has its
 * own. GL writes to the program in use, so this location's program must be bound before a Set.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace ZaroLin.Rendering;

/// <summary>One input of a program. It is sent only when it changes, and never when the program does not read it.</summary>
internal sealed class Uniform(GL gl, int location, UniformType type)
{
    /// <summary>
    /// Starts all zero, as GL leaves a uniform without an initializer, so a first Set of zeros
    /// sends nothing.
    /// </summary>
    private Matrix4x4 _matrix;
    private Vector4 _numbers;

    public void Set(float number) => Set(new Vector4(number, 0f, 0f, 0f));

    public void Set(Vector4 numbers)
    {
        // GL answers a negative location for an input that the program does not have.
        if (location < 0 || numbers == _numbers)
        {
            return;
        }

        _numbers = numbers;
        switch (type)
        {
            case UniformType.Float:
                gl.Uniform1(location, numbers.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(location, numbers.X, numbers.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(location, numbers.X, numbers.Y, numbers.Z);
                break;
            default:
                gl.Uniform4(location, numbers.X, numbers.Y, numbers.Z, numbers.W);
                break;
        }
    }

    public unsafe void Set(Matrix4x4 matrix)
    {
        if (location >= 0 && matrix != _matrix)
        {
            _matrix = matrix;
            gl.UniformMatrix4(location, 1, transpose: false, &matrix.M11);
        }
    }
}
