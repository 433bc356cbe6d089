using System.Globalization;
using System.Text;
using FWSDK;
using Keystane;

namespace Quiverhall.Game.DevTools;

/// <summary>
/// What the debug console offers: its public properties are fields and its public parameterless methods buttons,
/// grouped by category. Every option acts on the live services at once; the set keeps nothing of its own but the
/// frame-rate tables of the last measured match.
/// </summary>
public sealed partial class DebugOptions
{
    public const string PerformanceSwitchKey = "_PerformanceCalculationsEnabled";

    OrderedDictionary<int, float>? averageFPS;
    OrderedDictionary<int, float>? medianFPS;
    OrderedDictionary<int, float>? minFPS;
    OrderedDictionary<int, float>? maxFPS;

    public static DebugOptions Current { get; } = new();

    /// <summary>
    /// Raised with the name of an option whose value changed behind the console's back; only an open console listens.
    /// </summary>
    public event Action<object, string>? PropertyChanged;

    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, propertyName);

    /// <summary>
    /// A window of the running UI service; none while the framework has no UI or the window is not loaded, as the top
    /// bar during a match.
    /// </summary>
    internal static T? Window<T>()
        where T : class => Core.GetService<Keystane.UI.IUIService>()?.GetWindow<T>();

    [Category("Performance")]
    public string Summary
    {
        get
        {
            var text = new StringBuilder();
            Append(text, "Min FPS: ", minFPS);
            Append(text, "\nMax FPS: ", maxFPS);
            Append(text, "\nAvg FPS: ", averageFPS);
            Append(text, "\nMed FPS: ", medianFPS);
            return text.ToString();
        }
    }

    [Category("Performance")]
    public void EnablePerformanceCalculations()
    {
        Log.Info("EnablePerformanceCalculations");
        Core.Data.GetTemporaryProperty<bool>(PerformanceSwitchKey).Value = true;
    }

    [Category("Performance")]
    public void StopLogging()
    {
        Log.Info("Stop Performance Calculations");
        Core.Data.GetTemporaryProperty<bool>(PerformanceSwitchKey).Value = false;
    }

    public void ResetFPSValues()
    {
        (averageFPS, medianFPS, minFPS, maxFPS) = ([], [], [], []);
        // Only a started advertising and services kit has the counter.
        FPSCounter.Instance?.Reset();
    }

    /// <summary>One round's statistics; a round that a table already holds keeps its first values.</summary>
    public void AddFPSValues(int roundIndex, float min, float max, float average, float median)
    {
        AddTo(ref minFPS, "minFPS", roundIndex, min);
        AddTo(ref maxFPS, "maxFPS", roundIndex, max);
        AddTo(ref averageFPS, "avgFPS", roundIndex, average);
        AddTo(ref medianFPS, "medFPS", roundIndex, median);
    }

    static void AddTo(ref OrderedDictionary<int, float>? table, string name, int roundIndex, float value)
    {
        table ??= [];
        if (!table.TryAdd(roundIndex, value))
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "<color=red>{0} already contains key {1}</color>",
                    name,
                    roundIndex
                )
            );
    }

    // A table is none until the first measurement.
    static void Append(StringBuilder text, string label, OrderedDictionary<int, float>? table)
    {
        text.Append(label);
        foreach (float value in table?.Values ?? Enumerable.Empty<float>())
            text.Append(value.ToString("F2", CultureInfo.InvariantCulture)).Append(" -- ");
    }
}
