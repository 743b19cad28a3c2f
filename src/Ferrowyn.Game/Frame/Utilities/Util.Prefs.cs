namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// A stored setting with a default and listeners. It is read from storage once; a write goes through at once and
    /// is announced, even when the value stays the same.
    /// </summary>
    public abstract class Pref<T>(string settingName)
    {
        private Action<T>? listener;

        public T Value
        {
            get => Read();
            set
            {
                Write(value);
                listener?.Invoke(value);
            }
        }

        /// <summary>Reading stores nothing, so this is false until the first write.</summary>
        public bool HasStored => StoredSettings.Has(name);

        protected string name { get; } = "Key" + settingName;

        public void SetListener(Action<T>? callback) => listener = callback;

        public void AddListener(Action<T> callback) => listener += callback;

        /// <summary>Calls the listeners with the current value, to apply the setting at start-up.</summary>
        public void Do() => (listener ?? throw new InvalidOperationException($"{name} has no listener."))(Value);

        protected abstract T Read();

        protected abstract void Write(T value);
    }

    /// <summary>A stored switch, kept as 1 or 0.</summary>
    public sealed class PrefBool(string name, bool defaultValue) : Pref<bool>(name)
    {
        private readonly PrefInt stored = new(name, defaultValue ? 1 : 0);

        /// <returns>The new value.</returns>
        public bool ToggleValue() => Value = !Value;

        protected override bool Read() => stored.Value > 0;

        protected override void Write(bool value) => stored.Value = value ? 1 : 0;
    }

    /// <summary>A stored integer.</summary>
    public sealed class PrefInt(string settingName, int defaultValue) : Pref<int>(settingName)
    {
        private const int NotRead = -1;

        private int _value = NotRead;

        protected override int Read() =>
            _value != NotRead ? _value : _value = StoredSettings.GetInt(name, defaultValue);

        protected override void Write(int value) => StoredSettings.SetInt(name, _value = value);
    }

    /// <summary>A stored text.</summary>
    public sealed class PrefString(string settingName, string defaultValue) : Pref<string>(settingName)
    {
        private const string NotRead = "";

        private string _value = NotRead;

        protected override string Read() =>
            _value != NotRead ? _value : _value = StoredSettings.GetText(name, defaultValue);

        protected override void Write(string value) => StoredSettings.SetText(name, _value = value);
    }
}
