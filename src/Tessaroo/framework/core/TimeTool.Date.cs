/*
 * Gives TimeTool a date made of three plain numbers, with equality, order and hash all computed
 * from those numbers; nothing checks that they form a real day.
 */
namespace Corvane;

public static partial class TimeTool
{
    /// <summary>A calendar date; printed "2021-12-5". Comparing with an empty date is never true.</summary>
    public sealed class Date
    {
        public int Year;
        public int Month;
        public int Day;

        public Date()
        {
        }

        public Date(int year, int month, int day)
        {
            Year = year;
            Month = month;
            Day = day;
        }

        public static bool operator ==(Date? d1, Date? d2) =>
            d1 is not null && d2 is not null && d1.Year == d2.Year && d1.Month == d2.Month && d1.Day == d2.Day;

        /// <summary>
        /// True whenever either side is null, even for null against null, so test for an empty date
        /// with "is null".
        /// </summary>
        public static bool operator !=(Date? d1, Date? d2) => !(d1 == d2);

        /// <summary>
        /// Year decides first, then month, then day: 2021-12-5 is later than 2021-11-30 because 12
        /// beats 11 and the days are not reached.
        /// </summary>
        public static bool operator >(Date? d1, Date? d2) =>
            d1 is not null && d2 is not null && (d1.Year, d1.Month, d1.Day).CompareTo((d2.Year, d2.Month, d2.Day)) > 0;

        public static bool operator <(Date? d1, Date? d2) => d1 is not null && d2 is not null && !(d1 > d2) && !(d1 == d2);

        public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is Date other && this == other);

        public override int GetHashCode() => unchecked((((Year * 397) ^ Month) * 397) ^ Day);

        public override string ToString() => $"{Year}-{Month}-{Day}";
    }
}
