/*
 * Measures how far apart two sRGB colours look to a given kind of vision. Bytes go through
 * Simulate, which decodes them to linear light and mixes the channels, then through Lab, and two
 * such results go to DeltaE2000. The order matters: the matrices and the Lab conversion both
 * expect linear values, not gamma-coded ones. Nothing is kept between calls; the tables are only
 * read.
 */
namespace LamplightManor.Tests;

/// <summary>
/// Colour as players with each kind of colour vision see it: the simulation of Machado, Oliveira and Fernandes
/// (2009, severity 1) on linear RGB, CIELAB under D65, and the CIEDE2000 colour difference.
/// </summary>
public static class ColourVision
{
    public enum Vision { Normal, Protanopia, Deuteranopia, Tritanopia }

    public static readonly Vision[] Deficiencies = [Vision.Protanopia, Vision.Deuteranopia, Vision.Tritanopia];

    /// <summary>
    /// Each row gives one output channel from linear r, g, b. Rows sum to 1 within rounding, so
    /// greys stay grey.
    /// </summary>
    static readonly double[][] Protan = [[0.152286, 1.052583, -0.204868], [0.114503, 0.786281, 0.099216], [-0.003882, -0.048116, 1.051998]];
    static readonly double[][] Deutan = [[0.367322, 0.860646, -0.227968], [0.280085, 0.672501, 0.047413], [-0.011820, 0.042940, 0.968881]];
    static readonly double[][] Tritan = [[1.255528, -0.076749, -0.178779], [-0.078411, 0.930809, 0.147602], [0.004733, 0.691367, 0.303900]];

    static double ToLinear(byte c)
    {
        double v = c / 255.0;
        // Bytes 0 to 10 take the straight segment (10/255 is about 0.039), 11 and up the power
        // curve.
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    /// <summary>An sRGB colour as seen with the given vision, in linear RGB (0 to 1).</summary>
    public static (double r, double g, double b) Simulate(byte r, byte g, byte b, Vision vision)
    {
        double lr = ToLinear(r), lg = ToLinear(g), lb = ToLinear(b);
        var m = vision switch { Vision.Protanopia => Protan, Vision.Deuteranopia => Deutan, Vision.Tritanopia => Tritan, _ => null };
        if (m is null) return (lr, lg, lb);
        // Negative weights can push a channel out of range: pure blue under Protan gives red
        // -0.205, held at 0.
        double Row(double[] k) => Math.Clamp(k[0] * lr + k[1] * lg + k[2] * lb, 0, 1);
        return (Row(m[0]), Row(m[1]), Row(m[2]));
    }

    /// <summary>Linear RGB to CIELAB (D65 white).</summary>
    public static (double L, double a, double b) Lab((double r, double g, double b) c)
    {
        double x = 0.4124564 * c.r + 0.3575761 * c.g + 0.1804375 * c.b;
        double y = 0.2126729 * c.r + 0.7151522 * c.g + 0.0721750 * c.b;
        double z = 0.0193339 * c.r + 0.1191920 * c.g + 0.9503041 * c.b;
        // The straight branch avoids the cube root's steepness near zero; at t = 0 it gives
        // 16/116, so black gets L = 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static (double L, double a, double b) Lab(byte r, byte g, byte b, Vision vision) => Lab(Simulate(r, g, b, vision));

    /// <summary>The CIEDE2000 colour difference (kL = kC = kH = 1).</summary>
    public static double DeltaE2000((double L, double a, double b) x, (double L, double a, double b) y)
    {
        double c1 = Math.Sqrt(x.a * x.a + x.b * x.b), c2 = Math.Sqrt(y.a * y.a + y.b * y.b);
        double cm = (c1 + c2) / 2, cm7 = Math.Pow(cm, 7);
        // Falls from 0.5 at zero chroma towards 0 for vivid colours, so only the a axis of
        // near-greys is stretched.
        double g = 0.5 * (1 - Math.Sqrt(cm7 / (cm7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * x.a, a2 = (1 + g) * y.a;
        double cp1 = Math.Sqrt(a1 * a1 + x.b * x.b), cp2 = Math.Sqrt(a2 * a2 + y.b * y.b);
        double Hue(double b, double a)
        {
            if (a == 0 && b == 0) return 0;
            double h = Math.Atan2(b, a) * 180 / Math.PI;
            return h < 0 ? h + 360 : h;
        }
        double h1 = Hue(x.b, a1), h2 = Hue(y.b, a2);
        double dL = y.L - x.L, dC = cp2 - cp1;
        // Takes the short way round the circle: hues 350 and 10 give -340, then +20. A grey has no
        // hue, so its difference is 0.
        double dh = cp1 * cp2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(dh * Math.PI / 360);
        double lm = (x.L + y.L) / 2, cpm = (cp1 + cp2) / 2;
        // The mean also crosses 0 properly: 350 and 30 give 10, not 190. With a grey, whose Hue is
        // 0, the sum is simply the other colour's hue.
        double hm = cp1 * cp2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double Rad(double d) => d * Math.PI / 180;
        double t = 1 - 0.17 * Math.Cos(Rad(hm - 30)) + 0.24 * Math.Cos(Rad(2 * hm)) + 0.32 * Math.Cos(Rad(3 * hm + 6)) - 0.20 * Math.Cos(Rad(4 * hm - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((hm - 275) / 25, 2));
        double cpm7 = Math.Pow(cpm, 7);
        double rc = 2 * Math.Sqrt(cpm7 / (cpm7 + Math.Pow(25, 7)));
        // Lightness differences weigh most at mid-grey: 1 at lm = 50, about 1.75 at lm = 100.
        double sl = 1 + 0.015 * (lm - 50) * (lm - 50) / Math.Sqrt(20 + (lm - 50) * (lm - 50));
        double sc = 1 + 0.045 * cpm, sh = 1 + 0.015 * cpm * t;
        // Matters only for vivid colours with hues around 275, where dTheta peaks at 30; elsewhere
        // it fades to nearly nothing.
        double rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }
}
