namespace Zorbani.Game.UIKit;

public partial class UEEventDelegate
{
    /// <summary>A value carried with a record: a host object reference and field name, or a runtime value.</summary>
    public class Parameter
    {
        public object? obj;
        public string? field;

        // Runtime only; a layout stores obj and field.
        private readonly object? mValue;

        public Parameter()
        {
        }

        public Parameter(object? obj, string? field)
        {
            this.obj = obj;
            this.field = field;
        }

        public Parameter(object? value) => mValue = value;

        public object? value => mValue ?? obj;

        public Type type => mValue is null ? typeof(void) : mValue.GetType();
    }
}
