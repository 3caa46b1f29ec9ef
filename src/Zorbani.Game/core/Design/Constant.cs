namespace Zorbani.Game.Core.Design;

/// <summary>Compiled constants of the rules.</summary>
public static class Constant
{
    public static class Value
    {
        /// <summary>Real seconds in one game day before the calendar speed research.</summary>
        public static readonly float BASE_DAY_DURATION_SEC = 10f;

        public static readonly float DAY_OF_YEAR = 365f;

        /// <summary>Seconds away from which the rest popup is offered; also the base rest cap.</summary>
        public static readonly float BASE_REALTIME_REST_SEC = 300f;
    }
}
