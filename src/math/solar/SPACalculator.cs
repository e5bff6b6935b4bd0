/*
 * Runs the whole calculation on one record and supplies the degree-based maths that its steps
 * share. SPACalculate checks the inputs, finds the Julian day, then the sun's place from the
 * Earth's centre, then the observer's view of it, each step reading fields that earlier ones
 * filled. The mode decides at the end whether incidence and rise, transit and set are added;
 * outputs that were not asked for keep the values the caller left in them.
 */
namespace SPACalculator;

/// <summary>
/// The Solar Position Algorithm (Reda and Andreas, NREL/TP-560-34302), one function a step. Angles are in degrees.
/// </summary>
public static partial class SPACalculator
{
    public const double Pi = Math.PI;
    public const double SunRadius = 0.26667;

    /// <summary>The rise, transit and set values of a polar day or night.</summary>
    public const double NoRiseOrSet = -99999;

    /// <summary>
    /// Fills the record and returns 0, or returns the code of <see cref="ValidateInputs"/> and changes nothing.
    /// </summary>
    public static int SPACalculate(ref SPAData spa)
    {
        // The ranges of the double inputs are written as negated conditions, so NaN is rejected
        // too. Hour 24 passes only with zero minutes and seconds.
        if (ValidateInputs(ref spa) is not 0 and var code)
            return code;

        spa.Jd = JulianDay(spa.Year, spa.Month, spa.Day, spa.Hour, spa.Minute, spa.Second, spa.DeltaUt1, spa.Timezone);
        CalculateGeocentricSunRightAscensionAndDeclination(ref spa);

        spa.H = ObserverHourAngle(spa.Nu, spa.Longitude, spa.Alpha);
        spa.Xi = SunEquatorialHorizontalParallax(spa.R);
        RightAscensionParallaxAndTopocentricDec(
            spa.Latitude, spa.Elevation, spa.Xi, spa.H, spa.Delta, out spa.DelAlpha, out spa.DeltaPrime);
        spa.AlphaPrime = TopocentricRightAscension(spa.Alpha, spa.DelAlpha);
        spa.HPrime = TopocentricLocalHourAngle(spa.H, spa.DelAlpha);

        spa.E0 = TopocentricElevationAngle(spa.Latitude, spa.DeltaPrime, spa.HPrime);
        spa.DelE = AtmosphericRefractionCorrection(spa.Pressure, spa.Temperature, spa.AtmosRefract, spa.E0);
        spa.E = TopocentricElevationAngleCorrected(spa.E0, spa.DelE);
        // Taken from the elevation with refraction, which the incidence angle below therefore
        // includes as well.
        spa.Zenith = TopocentricZenithAngle(spa.E);
        spa.AzimuthAstro = TopocentricAzimuthAngleAstro(spa.HPrime, spa.Latitude, spa.DeltaPrime);
        spa.Azimuth = TopocentricAzimuthAngle(spa.AzimuthAstro);

        if (WantsIncidence(spa.Function))
            spa.Incidence = SurfaceIncidenceAngle(spa.Zenith, spa.AzimuthAstro, spa.AzmRotation, spa.Slope);
        // Has to follow the geocentric step, whose Jme, Alpha, DelPsi and Epsilon it reads.
        if (spa.Function is CalculationMode.SPA_ZA_RTS or CalculationMode.SPA_ALL)
            CalculateEOTAndSunRiseTransitSet(ref spa);
        return 0;
    }

    /// <summary>The code of the first input that is out of range, or 0.</summary>
    public static int ValidateInputs(ref SPAData spa) => spa switch
    {
        { Year: < -2000 or > 6000 } => 1,
        { Month: < 1 or > 12 } => 2,
        { Day: < 1 or > 31 } => 3,
        { Hour: < 0 or > 24 } => 4,
        { Minute: < 0 or > 59 } => 5,
        { Second: not (>= 0 and < 60) } => 6,
        { Pressure: not (>= 0 and <= 5000) } => 12,
        { Temperature: not (> -273 and <= 6000) } => 13,
        { DeltaUt1: not (> -1 and < 1) } => 17,
        { Hour: 24, Minute: > 0 } => 5,
        { Hour: 24, Second: > 0 } => 6,
        { DeltaT: not (>= -8000 and <= 8000) } => 7,
        { Timezone: not (>= -18 and <= 18) } => 8,
        { Longitude: not (>= -180 and <= 180) } => 9,
        { Latitude: not (>= -90 and <= 90) } => 10,
        { AtmosRefract: not (>= -5 and <= 5) } => 16,
        { Elevation: not >= -6500000 } => 11,
        { Slope: not (>= -360 and <= 360) } when WantsIncidence(spa.Function) => 14,
        { AzmRotation: not (>= -360 and <= 360) } when WantsIncidence(spa.Function) => 15,
        _ => 0,
    };

    public static double RadToDeg(double radians) => radians * (180 / Pi);

    public static double DegToRad(double degrees) => degrees * (Pi / 180);

    /// <summary>
    /// Cuts towards zero and does not round down: -1.5 gives -1.
    /// </summary>
    public static int Integer(double value) => (int)value;

    /// <summary>
    /// Floor makes negative values wrap upwards: -0.25 gives 0.75.
    /// </summary>
    public static double LimitZeroToOne(double value) => value - Math.Floor(value);

    /// <summary>
    /// Wraps into one turn: -30 gives 330 and 370 gives 10.
    /// </summary>
    public static double LimitDegrees(double degrees) => 360 * LimitZeroToOne(degrees / 360);

    public static double LimitDegrees180(double degrees) => 180 * LimitZeroToOne(degrees / 180);

    /// <summary>
    /// Wraps to the half turn either side of zero: 270 gives -90, while 180 stays 180.
    /// </summary>
    public static double LimitDegrees180pm(double degrees)
    {
        double limited = LimitDegrees(degrees);
        return limited > 180 ? limited - 360 : limited;
    }

    /// <summary>
    /// The equation of time stays under 20 minutes, so a larger value comes from subtracting angles
    /// on either side of 360 degrees. One turn is 4 * 360 = 1440 minutes: 1435 becomes -5.
    /// </summary>
    public static double LimitMinutes(double minutes) => minutes switch
    {
        < -20 => minutes + 1440,
        > 20 => minutes - 1440,
        _ => minutes,
    };

    /// <summary>
    /// The coefficients run from the cubic term down to the constant, the reverse of Polynomial.
    /// </summary>
    public static double ThirdOrderPolynomial(double a, double b, double c, double d, double x) => ((a * x + b) * x + c) * x + d;

    private static bool WantsIncidence(CalculationMode mode) => mode is CalculationMode.SPA_ZA_INC or CalculationMode.SPA_ALL;

    /// <summary>The coefficients run from the constant term upwards.</summary>
    private static double Polynomial(double x, params ReadOnlySpan<double> coefficients)
    {
        double sum = 0;
        // Horner's scheme from the highest power down: coefficients 1, 2, 3 at x = 2 give 3, then
        // 8, then 17.
        for (int i = coefficients.Length - 1; i >= 0; i--)
            sum = sum * x + coefficients[i];
        return sum;
    }

    /// <summary>
    /// These wrappers take or return degrees; values already in radians must go to Math directly.
    /// </summary>
    private static double Sin(double degrees) => Math.Sin(DegToRad(degrees));

    private static double Cos(double degrees) => Math.Cos(DegToRad(degrees));

    private static double Tan(double degrees) => Math.Tan(DegToRad(degrees));

    private static double Asin(double sine) => RadToDeg(Math.Asin(sine));

    /// <summary>
    /// Math.Acos gives NaN outside -1 to 1, so SunHourAngleAtRiseSet tests its cosine first.
    /// </summary>
    private static double Acos(double cosine) => RadToDeg(Math.Acos(cosine));

    /// <summary>
    /// Ranges from -180 to 180, so callers that need a compass angle wrap it with LimitDegrees.
    /// </summary>
    private static double Atan2(double y, double x) => RadToDeg(Math.Atan2(y, x));
}
