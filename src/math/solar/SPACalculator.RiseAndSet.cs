/*
 * Finds the equation of time and the local hours of sunrise, transit and sunset. It takes the
 * sun's place at midnight on three days, estimates the three times from the hour angle at which
 * the sun meets the horizon, interpolates the place at each estimate and corrects each time once.
 * The arrays are indexed by the day or event constants. The geocentric step must have filled the
 * record first, as the equation of time reads its results.
 */
namespace SPACalculator;

// The equation of time, and the times of rise, transit and set.
public static partial class SPACalculator
{
    private const int DayBefore = (int)TERM4.JD_MINUS;
    private const int TheDay = (int)TERM4.JD_ZERO;
    private const int DayAfter = (int)TERM4.JD_PLUS;
    private const int Transit = (int)TERM5.SUN_TRANSIT;
    private const int Rise = (int)TERM5.SUN_RISE;
    private const int Set = (int)TERM5.SUN_SET;

    public static void CalculateEOTAndSunRiseTransitSet(ref SPAData spa)
    {
        spa.Eot = EquationOfTime(SunMeanLongitude(spa.Jme), spa.Alpha, spa.DelPsi, spa.Epsilon);

        var (nu, alpha, delta) = SunAroundMidnight(spa);
        // The altitude of the sun's centre when its upper edge touches the horizon: with a
        // refraction of 0.5667 it is -0.83337 degrees.
        double h0Prime = -(SunRadius + spa.AtmosRefract);
        double h0 = SunHourAngleAtRiseSet(spa.Latitude, delta[TheDay], h0Prime);
        // A real hour angle is never negative, so this catches only NoRiseOrSet. The equation of
        // time set above remains valid.
        if (h0 < 0)
        {
            spa.Srha = spa.Ssha = spa.Sta = spa.Suntransit = spa.Sunrise = spa.Sunset = NoRiseOrSet;
            return;
        }

        var mRts = new double[(int)TERM5.SUN_COUNT];
        mRts[Transit] = ApproxSunTransitTime(alpha[TheDay], spa.Longitude, nu);
        ApproxSunRiseAndSet(ref mRts, h0);

        var hRts = new double[mRts.Length];
        var deltaPrime = new double[mRts.Length];
        var hPrime = new double[mRts.Length];
        for (int i = 0; i < mRts.Length; i++)
        {
            // The daily places are for 0 h terrestrial time while mRts counts in UT, so DeltaT is
            // added before interpolating.
            double n = mRts[i] + spa.DeltaT / 86400;
            // The Earth turns about 360.985647 degrees against the stars in one day.
            double siderealTime = nu + 360.985647 * mRts[i];
            deltaPrime[i] = RtsAlphaDeltaPrime(ref delta, n);
            // Wrapped to a signed angle, so that a transit estimate slightly early or late gives a
            // small negative or positive value.
            hPrime[i] = LimitDegrees180pm(siderealTime + spa.Longitude - RtsAlphaDeltaPrime(ref alpha, n));
            hRts[i] = RtsSunAltitude(spa.Latitude, deltaPrime[i], hPrime[i]);
        }

        spa.Srha = hPrime[Rise];
        spa.Ssha = hPrime[Set];
        spa.Sta = hRts[Transit];

        // One Newton step: the error in altitude over its rate of change. The sine of the hour
        // angle is negative before transit and positive after it, so the same formula serves both
        // events.
        double rise = SunRiseAndSet(ref mRts, ref hRts, ref deltaPrime, spa.Latitude, ref hPrime, h0Prime, Rise);
        double set = SunRiseAndSet(ref mRts, ref hRts, ref deltaPrime, spa.Latitude, ref hPrime, h0Prime, Set);
        // The hour angle is zero at transit, so what remains is the error of the estimate: 0.36
        // degrees means 0.001 day too late.
        spa.Suntransit = DayFracToLocalHr(mRts[Transit] - hPrime[Transit] / 360, spa.Timezone);
        spa.Sunrise = DayFracToLocalHr(rise, spa.Timezone);
        spa.Sunset = DayFracToLocalHr(set, spa.Timezone);
    }

    /// <summary>
    /// The wrap keeps the result within one day: 0.9 in zone 6 gives 1.15, then 0.15, which is 3.6
    /// hours.
    /// </summary>
    public static double DayFracToLocalHr(double dayfrac, double timezone) => 24 * LimitZeroToOne(dayfrac + timezone / 24);

    public static double SunMeanLongitude(double jme) =>
        LimitDegrees(Polynomial(jme, 280.4664567, 360007.6982779, 0.03032028, 1.0 / 49931, -1.0 / 15300, -1.0 / 2000000));

    /// <summary>In minutes.</summary>
    public static double EquationOfTime(double m, double alpha, double delPsi, double epsilon) =>
        LimitMinutes(4 * (m - 0.0057183 - alpha + delPsi * Cos(epsilon)));

    /// <summary>As a fraction of the day.</summary>
    public static double ApproxSunTransitTime(double alphaZero, double longitude, double nu) =>
        (alphaZero - longitude - nu) / 360;

    /// <summary><see cref="NoRiseOrSet"/> when the sun never reaches the altitude h0Prime.</summary>
    public static double SunHourAngleAtRiseSet(double latitude, double deltaZero, double h0Prime)
    {
        double cosine = (Sin(h0Prime) - Sin(latitude) * Sin(deltaZero)) / (Cos(latitude) * Cos(deltaZero));
        // Beyond 1 either way the sun stays above or below the altitude all day. NaN fails the
        // comparison too and gives the same marker.
        return Math.Abs(cosine) <= 1 ? LimitDegrees180(Acos(cosine)) : NoRiseOrSet;
    }

    /// <summary>Puts rise and set either side of the transit, all three as fractions of the day.</summary>
    public static void ApproxSunRiseAndSet(ref double[] mRts, double h0)
    {
        // A transit at 0.1 with h0 at 90 gives -0.15 for the rise, which wraps to 0.85.
        mRts[Rise] = LimitZeroToOne(mRts[Transit] - h0 / 360);
        mRts[Set] = LimitZeroToOne(mRts[Transit] + h0 / 360);
        mRts[Transit] = LimitZeroToOne(mRts[Transit]);
    }

    /// <summary>Interpolates an angle given for three days at the fraction n of the middle one.</summary>
    public static double RtsAlphaDeltaPrime(ref double[] ad, double n)
    {
        double before = Unwrap(ad[TheDay] - ad[DayBefore]);
        double after = Unwrap(ad[DayAfter] - ad[TheDay]);
        // A parabola through the three days: n = 0 gives the middle value and n = 1 that of the
        // day after.
        return ad[TheDay] + n * (before + after + (after - before) * n) / 2;

        // Right ascension falls from 360 to 0 once a year; a change of -359.1 then becomes the
        // true step of 0.9.
        static double Unwrap(double dailyChange) => Math.Abs(dailyChange) >= 2 ? LimitZeroToOne(dailyChange) : dailyChange;
    }

    public static double RtsSunAltitude(double latitude, double deltaPrime, double hPrime) =>
        TopocentricElevationAngle(latitude, deltaPrime, hPrime);

    /// <summary>Corrects the approximate time of a rise or set by how far the sun's altitude is off.</summary>
    public static double SunRiseAndSet(
        ref double[] mRts, ref double[] hRts, ref double[] deltaPrime, double latitude, ref double[] hPrime, double h0Prime,
        int sun) =>
        mRts[sun] + (hRts[sun] - h0Prime) / (360 * Cos(deltaPrime[sun]) * Cos(latitude) * Sin(hPrime[sun]));

    /// <summary>The sidereal time at 0 h UT of the date, and the sun's place then, a day earlier and a day later.</summary>
    private static (double Nu, double[] Alpha, double[] Delta) SunAroundMidnight(SPAData sun)
    {
        // The record is a struct passed by value, so the caller's Jd, Alpha and other results stay
        // as they are.
        double midnight = sun.Jd = JulianDay(sun.Year, sun.Month, sun.Day, 0, 0, 0, 0, 0);
        CalculateGeocentricSunRightAscensionAndDeclination(ref sun);
        double nu = sun.Nu;

        var alpha = new double[(int)TERM4.JD_COUNT];
        var delta = new double[alpha.Length];
        // The sidereal time above used the real DeltaT; the three places are taken at 0 h
        // terrestrial time instead.
        sun.DeltaT = 0;
        for (int day = DayBefore; day <= DayAfter; day++)
        {
            sun.Jd = midnight + day - TheDay;
            CalculateGeocentricSunRightAscensionAndDeclination(ref sun);
            (alpha[day], delta[day]) = (sun.Alpha, sun.Delta);
        }

        return (nu, alpha, delta);
    }
}
