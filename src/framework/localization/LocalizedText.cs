/*
 * Builds a string from a main entry and its parameters, and keeps it until something changes. The
 * setters store their change and call MarkDirty, which resolves at once, or during a batch leaves
 * that to the last EndBatchEdit or the next read of Value. UpdateValue does the resolving and then
 * raises ValueUpdated. Assigning the public fields directly is not noticed, so it has to be
 * followed by MarkDirty.
 */
namespace Keystane.Localization;

/// <summary>An entry with parameters, resolved when it changes. After a change of language its owner marks it dirty.</summary>
[Serialized]
public class LocalizedText(LocalizedEntry? entry, List<LocalizedEntry>? parameters = null)
{
    public LocalizedEntry? localizedEntry = entry;
    public List<LocalizedEntry> localizedTextParams = parameters ?? [];

    readonly Semaphore batchEditingSemaphore = new();
    bool isDirty = true;
    string? value;

    public LocalizedText()
        : this(new LocalizedEntry()) { }

    public LocalizedText(string localeKey, List<LocalizedEntry>? parameters = null)
        : this(new LocalizedEntry(localeKey), parameters) { }

    public LocalizedText(string value, bool isLocaleKey, List<LocalizedEntry>? parameters = null)
        : this(new LocalizedEntry(value, isLocaleKey), parameters) { }

    public event Action? BecameDirty;
    public event Action? ValueUpdated;

    public string Value
    {
        get
        {
            // Reading resolves even inside an open batch. EndBatchEdit then has nothing to do
            // unless another change follows.
            if (isDirty)
                UpdateValue();
            return value ?? "";
        }
    }

    public string[] Parameters => [.. localizedTextParams.Select(parameter => parameter.GetTranslatedString())];

    /// <summary>The value as it was last resolved; null if it never was.</summary>
    public override string? ToString() => value;

    public void SetLocaleKey(string? localeFormatKey) => SetEntry(localeFormatKey, isLocaleKey: true);

    public void SetRawString(string? text) => SetEntry(text, isLocaleKey: false);

    public void SetLocaleKeyParameter(int index, string localeKey) =>
        SetParameterValue(index, localeKey, isLocaleKey: true);

    public void SetRawStringParameter(int index, string rawString) =>
        SetParameterValue(index, rawString, isLocaleKey: false);

    /// <summary>
    /// BecameDirty is raised before resolving, so a handler still gets the old text from ToString,
    /// while reading Value there resolves early.
    /// </summary>
    public void MarkDirty()
    {
        isDirty = true;
        BecameDirty?.Invoke();
        if (batchEditingSemaphore.IsUnlocked)
            UpdateValue();
    }

    /// <summary>Puts resolving off until the matching <see cref="EndBatchEdit"/>; batches nest.</summary>
    public void BeginBatchEdit() => batchEditingSemaphore.Raise();

    public void EndBatchEdit()
    {
        batchEditingSemaphore.Release();
        // After two calls of BeginBatchEdit the first release leaves the semaphore locked, and
        // only the second resolves.
        if (isDirty && batchEditingSemaphore.IsUnlocked)
            UpdateValue();
    }

    public void UpdateValue()
    {
        // Without a locale service this stays the result: the bare key or raw string, with no
        // parameters filled in.
        value = localizedEntry?.Stored ?? "";
        if (localizedEntry is { } main && Core.GetService<ILocaleService>() is { } locale)
            value = TextInput.Format(
                main.isLocaleKey ? locale.GetString(value) : value,
                Parameters,
                nameof(LocalizedText),
                main.localeKey,
                main.isLocaleKey ? locale.ActiveLanguage.Name : null
            );
        // Cleared before the event, so a handler that reads Value gets the new text and does not
        // resolve again.
        isDirty = false;
        ValueUpdated?.Invoke();
    }

    /// <summary>
    /// Changes the existing entry object in place. Another text that shares the entry is not marked
    /// dirty.
    /// </summary>
    void SetEntry(string? text, bool isLocaleKey)
    {
        (localizedEntry ??= new()).Set(TextInput.OrEmpty(text, isLocaleKey), isLocaleKey);
        MarkDirty();
    }

    void SetParameterValue(int index, string parameterValue, bool isLocaleKey)
    {
        if (!TextInput.IsParameterIndex(index))
            return;
        // Setting index 2 of an empty list adds three entries, and the first two stay empty locale
        // keys.
        while (localizedTextParams.Count <= index)
            localizedTextParams.Add(new());
        localizedTextParams[index].Set(parameterValue, isLocaleKey);
        MarkDirty();
    }
}

/// <summary>The form of a text that authoring tools edit; all its entries are <see cref="LabelText"/>s.</summary>
[Serialized]
public class LabelContent : LocalizedText
{
    public LabelText? labelText
    {
        get => localizedEntry as LabelText;
        set => localizedEntry = value;
    }

    /// <summary>
    /// The getter builds a new list each time: adding to it changes nothing here, but editing its
    /// entries does. The cast throws if a parameter is not a LabelText.
    /// </summary>
    public List<LabelText> labelTextParams
    {
        get => [.. localizedTextParams.Cast<LabelText>()];
        set => localizedTextParams = [.. value];
    }
}
