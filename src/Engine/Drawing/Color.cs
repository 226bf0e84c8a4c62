/*
 * Color holds straight alpha as floats, while Pixel works on premultiplied values packed into one
 * uint. A colour on its way to a vertex or texture goes through Premultiply and then Pack; ToColor
 * goes back through Unpack and divides the alpha out.
 */
namespace Dunmarrow.Engine;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>
    /// Reads 0xRRGGBB: 0xFF8000 gives 255, 128, 0. Higher bits are ignored and alpha is 1.
    /// </summary>
    public static Color FromRgb(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}

/// <summary>Packs premultiplied colours into the RGBA bytes of textures and vertices, and back.</summary>
internal static class Pixel
{
    public static uint Pack(Vector4 premultiplied)
    {
        // Adding a half makes the cast below round to nearest: 0.5 becomes 128. The clamp keeps
        // each channel within 0 to 255, so none spills into its neighbour's bits.
        var bytes = Vector4.Clamp(premultiplied, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)((int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | (int)bytes.W << 24);
    }

    public static Vector4 Unpack(uint pixel) =>
        new Vector4(pixel & 255, pixel >> 8 & 255, pixel >> 16 & 255, pixel >> 24) * (1f / 255);

    /// <summary>
    /// Only alpha is clamped here; red, green and blue above 1 stay so until Pack.
    /// </summary>
    public static Vector4 Premultiply(Color color) => new Vector4(color.R, color.G, color.B, 1) * Math.Clamp(color.A, 0, 1);

    public static Color ToColor(uint pixel)
    {
        var value = Unpack(pixel);
        // At zero alpha the division would give no usable colour, so it returns Clear.
        return value.W == 0 ? Color.Clear : new Color(value.X / value.W, value.Y / value.W, value.Z / value.W, value.W);
    }
}
