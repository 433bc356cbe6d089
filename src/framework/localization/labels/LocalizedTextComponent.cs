/*
 * Keeps a LocalizedText current from start to destruction and passes its value on when it changes.
 * OnStart subscribes to the text and, when a locale service exists, to the language; a change of
 * either ends in TextUpdated, which LocaleTextSetter uses to fire textChanged. OnDestroy undoes
 * both subscriptions.
 */
using Keystane.Events;

namespace Keystane.Localization;

/// <summary>A component that acts on a <see cref="LocalizedText"/> whenever it or the language changes.</summary>
public abstract class LocalizedTextComponent : Behaviour, ILanguageChangeObserver
{
    public LocalizedText localizedText = new();

    public LocalizedText Text => localizedText;
    public bool RegisteredInLocaleService { get; private set; }

    public void OnRegisteredToLanguageChanges() => RegisteredInLocaleService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocaleService = false;

    public void OnLanguageChanged(string language) => Refresh();

    protected virtual void Initialize()
    {
        // The handler sits on this very object, so localizedText must stay the same instance until
        // Deinitialize takes the handler off.
        localizedText.ValueUpdated += TextUpdated;
        if (Core.GetService<ILocaleService>() is not { } locale)
            return;
        if (!RegisteredInLocaleService)
            locale.RegisterILanguageChangeObserver(this);
        Refresh();
    }

    protected virtual void Deinitialize()
    {
        if (RegisteredInLocaleService)
            Core.GetService<ILocaleService>()?.UnregisterILanguageChangeObserver(this);
        localizedText.ValueUpdated -= TextUpdated;
    }

    protected abstract void TextUpdated();

    protected override void OnStart()
    {
        Initialize();
        // Without a locale service Initialize returns before its own refresh, so this one makes
        // sure that TextUpdated runs at start.
        Refresh();
    }

    protected override void OnDestroy() => Deinitialize();

    void Refresh()
    {
        localizedText.MarkDirty();
        TextUpdated();
    }
}

/// <summary>Hands a localized text to whatever content has connected to it.</summary>
public class LocaleTextSetter : LocalizedTextComponent
{
    public Event<string> textChanged = [];

    /// <summary>The older way to give the key; it is moved into the text at start.</summary>
    public string localeKey = "";

    protected override void Initialize()
    {
        textChanged.Initialize();
        // Adopting the key replaces localizedText, so it has to happen before the base call
        // subscribes to that object.
        if (localeKey.Length > 0)
            AdoptLegacyKey();
        base.Initialize();
    }

    protected override void TextUpdated() => textChanged.Execute(localizedText.Value);

    void AdoptLegacyKey()
    {
        // A text that is already filled wins: the old key is then logged and left where it is.
        if (localizedText.localizedEntry is { Stored.Length: > 0 } entry)
            Log.Error(
                $"LocaleTextSetter contains legacy localeKey ({localeKey}), but it cannot be restored to already filled localizedText ({entry.localeKey})."
            );
        else
            (localizedText, localeKey) = (new(localeKey), "");
    }
}
