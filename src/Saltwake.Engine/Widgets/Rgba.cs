/*
 * Holds an immutable colour for widgets and sprites; parsing, tinting and blending each return a
 * new value.
 */
using System.Globalization;

namespace Saltwake.Engine;

/// <summary>A colour with straight alpha, components 0..255.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba Outline = new(42, 26, 18);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
        {
            throw new FormatException($"Not a colour: {hex}");
        }

        // Reads the two digits at i * 2, so for "#2a1a12" Part(1) parses "1a" to 26; non-hex
        // digits throw FormatException.
        byte Part(int i) => byte.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(Part(0), Part(1), Part(2), s.Length == 8 ? Part(3) : (byte)255);
    }

    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    public float Alpha => A / 255f;

    /// <summary>
    /// Integer division rounds down: 200 times 150 gives 117, while multiplying by White changes
    /// nothing.
    /// </summary>
    public Rgba Multiply(Rgba other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The difference is an int, so channels can fall: 200 to 100 at t 0.25 gives 175.
        byte L(byte x, byte y) => (byte)MathF.Round(x + ((y - x) * t));
        return new Rgba(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }
}
