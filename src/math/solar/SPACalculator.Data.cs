namespace SPACalculator;

public static partial class SPACalculator
{
    public enum CalculationMode
    {
        /// <summary>Zenith and azimuth.</summary>
        SPA_ZA,

        /// <summary>Also the incidence angle.</summary>
        SPA_ZA_INC,

        /// <summary>Also the equation of time, and rise, transit and set.</summary>
        SPA_ZA_RTS,
        SPA_ALL,
    }

    public enum TERM1 { TERM_A, TERM_B, TERM_C, TERM_COUNT }

    public enum TERM2 { TERM_X0, TERM_X1, TERM_X2, TERM_X3, TERM_X4, TERM_X_COUNT, TERM_Y_COUNT = TERM_X_COUNT }

    public enum TERM3 { TERM_PSI_A, TERM_PSI_B, TERM_EPS_C, TERM_EPS_D, TERM_PE_COUNT }

    public enum TERM4 { JD_MINUS, JD_ZERO, JD_PLUS, JD_COUNT }

    public enum TERM5 { SUN_TRANSIT, SUN_RISE, SUN_SET, SUN_COUNT }

    /// <summary>The inputs, intermediate values and outputs of one calculation. Angles are in degrees.</summary>
    public struct SPAData
    {
        // Inputs. The date and time are local.
        public int Year, Month, Day, Hour, Minute;
        public double Second;

        /// <summary>UT1 minus UTC, in seconds.</summary>
        public double DeltaUt1;

        /// <summary>Terrestrial time minus UT, in seconds.</summary>
        public double DeltaT;

        /// <summary>Hours, negative west.</summary>
        public double Timezone;
        public double Longitude, Latitude;

        /// <summary>Metres, millibars and degrees Celsius; the last two are annual means.</summary>
        public double Elevation, Pressure, Temperature;

        /// <summary>The surface's slope, and the turn of its normal from south, negative east.</summary>
        public double Slope, AzmRotation;

        /// <summary>The refraction at sunrise and sunset.</summary>
        public double AtmosRefract;
        public CalculationMode Function;

        /// <summary>Julian day and century; Julian ephemeris day, century and millennium.</summary>
        public double Jd, Jc, Jde, Jce, Jme;

        /// <summary>The Earth's heliocentric longitude, latitude and radius (astronomical units).</summary>
        public double L, B, R;

        /// <summary>The sun's geocentric longitude and latitude.</summary>
        public double Theta, Beta;

        /// <summary>The five lunar and solar arguments of the nutation.</summary>
        public double X0, X1, X2, X3, X4;

        /// <summary>Nutation in longitude and obliquity; mean obliquity (arc seconds) and true obliquity.</summary>
        public double DelPsi, DelEpsilon, Epsilon0, Epsilon;

        /// <summary>Aberration, apparent sun longitude, and mean and apparent sidereal time at Greenwich.</summary>
        public double DelTau, Lamda, Nu0, Nu;

        /// <summary>Geocentric right ascension, declination and hour angle; equatorial horizontal parallax.</summary>
        public double Alpha, Delta, H, Xi;

        /// <summary>Parallax in right ascension; topocentric declination, right ascension and hour angle.</summary>
        public double DelAlpha, DeltaPrime, AlphaPrime, HPrime;

        /// <summary>Topocentric elevation without refraction, the refraction, and their sum.</summary>
        public double E0, DelE, E;

        /// <summary>The equation of time (minutes), the hour angles of rise and set, and the altitude at transit.</summary>
        public double Eot, Srha, Ssha, Sta;

        /// <summary>Outputs: AzimuthAstro counts westward from south, Azimuth eastward from north.</summary>
        public double Zenith, AzimuthAstro, Azimuth, Incidence;

        /// <summary>Outputs: fractional local hours, or <see cref="NoRiseOrSet"/>.</summary>
        public double Suntransit, Sunrise, Sunset;
    }
}
