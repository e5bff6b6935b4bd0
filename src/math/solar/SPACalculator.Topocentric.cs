/*
 * Moves the sun's direction from the Earth's centre to an observer and expresses it as elevation,
 * azimuth and the angle to a tilted surface. The functions keep no state; SPACalculate chains
 * them, with hour angle and parallax first, then the shifted coordinates, and refraction once the
 * plain elevation is known.
 */
namespace SPACalculator;

// From the Earth's centre to the observer's sky.
public static partial class SPACalculator
{
    public static double ObserverHourAngle(double nu, double longitude, double alpha) => LimitDegrees(nu + longitude - alpha);

    public static double SunEquatorialHorizontalParallax(double r) => 8.794 / (3600 * r);

    public static void RightAscensionParallaxAndTopocentricDec(
        double latitude, double elevation, double xi, double h, double delta, out double deltaAlpha, out double deltaPrime)
    {
        const double axisRatio = 0.99664719;
        const double earthRadius = 6378140;

        double reducedLatitude = Math.Atan(axisRatio * Tan(latitude));
        // The observer's distances from the Earth's axis (x) and from the plane of the equator
        // (y), in equatorial radii, allowing for the flattening.
        double x = Math.Cos(reducedLatitude) + elevation / earthRadius * Cos(latitude);
        double y = axisRatio * Math.Sin(reducedLatitude) + elevation / earthRadius * Sin(latitude);
        double across = Cos(delta) - x * Sin(xi) * Cos(h);
        // Needed first, since deltaPrime uses its cosine.
        deltaAlpha = Atan2(-x * Sin(xi) * Sin(h), across);
        deltaPrime = Atan2((Sin(delta) - y * Sin(xi)) * Cos(deltaAlpha), across);
    }

    public static double TopocentricRightAscension(double alpha, double deltaAlpha) => alpha + deltaAlpha;

    public static double TopocentricLocalHourAngle(double h, double deltaAlpha) => h - deltaAlpha;

    public static double TopocentricElevationAngle(double latitude, double deltaPrime, double hPrime) =>
        Asin(Sin(latitude) * Sin(deltaPrime) + Cos(latitude) * Cos(deltaPrime) * Cos(hPrime));

    /// <summary>Zero once the sun is wholly below the horizon.</summary>
    public static double AtmosphericRefractionCorrection(double pressure, double temperature, double atmosRefract, double e0) =>
        e0 >= -(SunRadius + atmosRefract)
            ? pressure / 1010 * (283 / (273 + temperature)) * 1.02 / (60 * Tan(e0 + 10.3 / (e0 + 5.11)))
            : 0;

    public static double TopocentricElevationAngleCorrected(double e0, double deltaE) => e0 + deltaE;

    public static double TopocentricZenithAngle(double e) => 90 - e;

    /// <summary>
    /// At latitude 40 with declination and hour angle zero, this is Atan2(0, sin 40) = 0, due
    /// south.
    /// </summary>
    public static double TopocentricAzimuthAngleAstro(double hPrime, double latitude, double deltaPrime) =>
        LimitDegrees(Atan2(Sin(hPrime), Cos(hPrime) * Sin(latitude) - Tan(deltaPrime) * Cos(latitude)));

    /// <summary>
    /// Half a turn moves the origin from south to north: 0 becomes 180, and 270 becomes 90, east.
    /// </summary>
    public static double TopocentricAzimuthAngle(double azimuthAstro) => LimitDegrees(azimuthAstro + 180);

    /// <summary>
    /// With a slope of 0 only Cos(zenith) is left, so the result is the zenith angle.
    /// </summary>
    public static double SurfaceIncidenceAngle(double zenith, double azimuthAstro, double azmRotation, double slope) =>
        Acos(Cos(zenith) * Cos(slope) + Sin(slope) * Sin(zenith) * Cos(azimuthAstro - azmRotation));
}
