/*
 * Turns a Julian day into the sun's right ascension and declination as seen from the Earth's
 * centre. One method runs the steps in order of dependence and stores each result in the record:
 * time scales, the Earth's place around the sun, the sun's opposite place, nutation, obliquity,
 * aberration, sidereal time and the two final coordinates. The steps themselves work only from
 * their arguments and the term tables. The rise and set calculation runs the same chain again on a
 * copy of the record for neighbouring days.
 */
namespace SPACalculator;

// From the date to the sun's place as seen from the Earth's centre.
public static partial class SPACalculator
{
    /// <summary>
    /// The Julian day of noon on 1 January 2000, from which the centuries are counted.
    /// </summary>
    private const double J2000 = 2451545;
    private const double DaysPerCentury = 36525;

    /// <summary>Fills everything from Jc to Delta, given Jd and DeltaT.</summary>
    public static void CalculateGeocentricSunRightAscensionAndDeclination(ref SPAData spa)
    {
        // Jc stays on UT and serves the sidereal time; Jde, Jce and Jme are shifted by DeltaT to
        // terrestrial time and drive the orbital and nutation series.
        spa.Jc = JulianCentury(spa.Jd);
        spa.Jde = JulianEphemerisDay(spa.Jd, spa.DeltaT);
        spa.Jce = JulianEphemerisCentury(spa.Jde);
        spa.Jme = JulianEphemerisMillennium(spa.Jce);

        spa.L = EarthHeliocentricLongitude(spa.Jme);
        spa.B = EarthHeliocentricLatitude(spa.Jme);
        spa.R = EarthRadiusVector(spa.Jme);
        spa.Theta = GeocentricLongitude(spa.L);
        spa.Beta = GeocentricLatitude(spa.B);

        spa.X0 = MeanElongationMoonSun(spa.Jce);
        spa.X1 = MeanAnomalySun(spa.Jce);
        spa.X2 = MeanAnomalyMoon(spa.Jce);
        spa.X3 = ArgumentLatitudeMoon(spa.Jce);
        spa.X4 = AscendingLongitudeMoon(spa.Jce);
        // The order of the five arguments must match the columns of Y_TERMS.
        NutationLongitudeAndObliquity(spa.Jce, [spa.X0, spa.X1, spa.X2, spa.X3, spa.X4], out spa.DelPsi, out spa.DelEpsilon);

        spa.Epsilon0 = EclipticMeanObliquity(spa.Jme);
        spa.Epsilon = EclipticTrueObliquity(spa.DelEpsilon, spa.Epsilon0);
        spa.DelTau = AberrationCorrection(spa.R);
        spa.Lamda = ApparentSunLongitude(spa.Theta, spa.DelPsi, spa.DelTau);
        spa.Nu0 = GreenwichMeanSiderealTime(spa.Jd, spa.Jc);
        spa.Nu = GreenwichSiderealTime(spa.Nu0, spa.DelPsi, spa.Epsilon);
        spa.Alpha = GeocentricRightAscension(spa.Lamda, spa.Epsilon, spa.Beta);
        spa.Delta = GeocentricDeclination(spa.Beta, spa.Epsilon, spa.Lamda);
    }

    public static double JulianDay(int year, int month, int day, int hour, int minute, double second, double dut1, double tz)
    {
        const double lastJulianCalendarDay = 2299160;

        // January and February count as months 13 and 14 of the year before, which puts the leap
        // day at the end of the counted year.
        if (month < 3)
        {
            month += 12;
            year--;
        }

        // Local time becomes UT as a fraction of the day: 18:00 in zone 6 adds (18 - 6) / 24 =
        // 0.5. The fraction may run into a neighbouring day without special care.
        double dayOfMonth = day + (hour - tz + (minute + (second + dut1) / 60) / 60) / 24;
        // Noon UT on 1 January 2000 counts as month 13 of 1999: 2452653 + 428 + 1.5 - 1524.5 =
        // 2451558. The century is 19, so the Gregorian correction below is 2 - 19 + 4 = -13 and
        // the result 2451545, which is J2000.
        double jd = Integer(365.25 * (year + 4716)) + Integer(30.6001 * (month + 1)) + dayOfMonth - 1524.5;
        int century = year / 100;
        return jd > lastJulianCalendarDay ? jd + (2 - century + century / 4) : jd;
    }

    public static double JulianCentury(double jd) => (jd - J2000) / DaysPerCentury;

    public static double JulianEphemerisDay(double jd, double deltaT) => jd + deltaT / 86400;

    public static double JulianEphemerisCentury(double jde) => JulianCentury(jde);

    public static double JulianEphemerisMillennium(double jce) => jce / 10;

    /// <summary>
    /// The phases in the tables are in radians, hence Math.Cos and not the degree helper.
    /// </summary>
    public static double EarthPeriodicTermSummation(double[][] terms, int count, double jme) => terms.Take(count)
        .Sum(term => term[(int)TERM1.TERM_A] * Math.Cos(term[(int)TERM1.TERM_B] + term[(int)TERM1.TERM_C] * jme));

    /// <summary>
    /// The sums are the coefficients of a polynomial in jme, constant term first; the division
    /// undoes the scale of the tables.
    /// </summary>
    public static double EarthValues(double[] termSum, int count, double jme) => Polynomial(jme, termSum.AsSpan(0, count)) / 1e8;

    public static double EarthHeliocentricLongitude(double jme) =>
        LimitDegrees(RadToDeg(SumSeries(L_TERMS, l_subcount, L_COUNT, jme)));

    /// <summary>
    /// Left unwrapped, because a latitude is signed and 359 degrees would not do for -1.
    /// </summary>
    public static double EarthHeliocentricLatitude(double jme) => RadToDeg(SumSeries(B_TERMS, b_subcount, B_COUNT, jme));

    /// <summary>In astronomical units.</summary>
    public static double EarthRadiusVector(double jme) => SumSeries(R_TERMS, r_subcount, R_COUNT, jme);

    /// <summary>
    /// Seen from the Earth, the sun lies opposite to the Earth's place seen from the sun: 200
    /// degrees becomes 20, and the latitude changes sign.
    /// </summary>
    public static double GeocentricLongitude(double l) => LimitDegrees(l + 180);

    public static double GeocentricLatitude(double b) => -b;

    public static double MeanElongationMoonSun(double jce) =>
        ThirdOrderPolynomial(1.0 / 189474, -0.0019142, 445267.11148, 297.85036, jce);

    public static double MeanAnomalySun(double jce) =>
        ThirdOrderPolynomial(-1.0 / 300000, -0.0001603, 35999.05034, 357.52772, jce);

    public static double MeanAnomalyMoon(double jce) =>
        ThirdOrderPolynomial(1.0 / 56250, 0.0086972, 477198.867398, 134.96298, jce);

    public static double ArgumentLatitudeMoon(double jce) =>
        ThirdOrderPolynomial(1.0 / 327270, -0.0036825, 483202.017538, 93.27191, jce);

    public static double AscendingLongitudeMoon(double jce) =>
        ThirdOrderPolynomial(1.0 / 450000, 0.0020708, -1934.136261, 125.04452, jce);

    public static double XYTermSummation(int i, double[] x) =>
        Enumerable.Range(0, (int)TERM2.TERM_Y_COUNT).Sum(j => x[j] * Y_TERMS[i][j]);

    public static void NutationLongitudeAndObliquity(double jce, double[] x, out double delPsi, out double delEpsilon)
    {
        delPsi = delEpsilon = 0;
        for (int i = 0; i < Y_COUNT; i++)
        {
            double argument = XYTermSummation(i, x);
            double[] term = PE_TERMS[i];
            // Each amplitude drifts linearly with jce; the longitude goes with the sine and the
            // obliquity with the cosine of the same argument.
            delPsi += (term[(int)TERM3.TERM_PSI_A] + jce * term[(int)TERM3.TERM_PSI_B]) * Sin(argument);
            delEpsilon += (term[(int)TERM3.TERM_EPS_C] + jce * term[(int)TERM3.TERM_EPS_D]) * Cos(argument);
        }

        // The terms count ten-thousandths of an arc second.
        delPsi /= 36000000;
        delEpsilon /= 36000000;
    }

    /// <summary>In arc seconds.</summary>
    public static double EclipticMeanObliquity(double jme) =>
        Polynomial(jme / 10, 84381.448, -4680.93, -1.55, 1999.25, -51.38, -249.67, -39.05, 7.12, 27.87, 5.79, 2.45);

    public static double EclipticTrueObliquity(double deltaEpsilon, double epsilon0) => deltaEpsilon + epsilon0 / 3600;

    /// <summary>
    /// The constant is in arc seconds and 3600 turns it into degrees: about -0.00569 at a distance
    /// of one astronomical unit.
    /// </summary>
    public static double AberrationCorrection(double r) => -20.4898 / (3600 * r);

    public static double ApparentSunLongitude(double theta, double deltaPsi, double deltaTau) => theta + deltaPsi + deltaTau;

    public static double GreenwichMeanSiderealTime(double jd, double jc) =>
        LimitDegrees(280.46061837 + 360.98564736629 * (jd - J2000) + jc * jc * (0.000387933 - jc / 38710000));

    /// <summary>
    /// The nutation can push the sum slightly outside 0 to 360, so the users of Nu wrap the angles
    /// they derive from it.
    /// </summary>
    public static double GreenwichSiderealTime(double nu0, double deltaPsi, double epsilon) => nu0 + deltaPsi * Cos(epsilon);

    /// <summary>
    /// Atan2 keeps the quadrant, which a plain arctangent of the quotient would lose.
    /// </summary>
    public static double GeocentricRightAscension(double lamda, double epsilon, double beta) =>
        LimitDegrees(Atan2(Sin(lamda) * Cos(epsilon) - Tan(beta) * Sin(epsilon), Cos(lamda)));

    public static double GeocentricDeclination(double beta, double epsilon, double lamda) =>
        Asin(Sin(beta) * Cos(epsilon) + Cos(beta) * Sin(epsilon) * Sin(lamda));

    /// <summary>
    /// Entry i of the series is summed over its first lengths[i] terms and becomes the coefficient
    /// of jme to the power i.
    /// </summary>
    private static double SumSeries(double[][][] series, int[] lengths, int count, double jme) =>
        EarthValues([.. series.Select((terms, i) => EarthPeriodicTermSummation(terms, lengths[i], jme))], count, jme);
}
