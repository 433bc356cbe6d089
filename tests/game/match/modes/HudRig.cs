using System.Reflection;
using Gameplay.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.Tests.Match;

/// <summary>
/// The match's heads-up window, built without the content that lays it out: each widget it needs is there, on an
/// element of its own, with the widgets that it needs in turn, so that the match's code finds every part it uses.
/// </summary>
static class HudRig
{
    /// <summary>The heads-up window of the match's windows where the test has brought them, else one built here.</summary>
    public static GameplayHudWindow OfTheMatch() =>
        Keystane.Core.GetService<Keystane.UI.IUIService>()?.GetWindow<GameplayHudWindow>() ?? Build();

    /// <summary>
    /// The heads-up window and the lesson's window, registered with the running window service as the match's windows
    /// are, for the indicators that take their places from the lesson's window.
    /// </summary>
    public static GameplayHudWindow Registered()
    {
        var hud = Build();
        var lesson = Widget<TutorialHud>(hud.Owner.Parent);
        hud.key = "GameplayHud";
        lesson.key = "TutorialHud";
        Keystane.Core.UI.RegisterWindow(hud);
        Keystane.Core.UI.RegisterWindow(lesson);
        return hud;
    }

    /// <summary>
    /// The window, under the container of the match's windows, with the banners that the help window would have
    /// registered in it.
    /// </summary>
    public static GameplayHudWindow Build()
    {
        var windows = RectObject.Spawn("Match windows");
        var container = windows.Add<UiDIContainer>();
        foreach (var banner in typeof(GameplayHudWindow).GetProperties())
            if (banner.PropertyType.IsSubclassOf(typeof(InfoBar)))
                container.Register(Widget(banner.PropertyType, windows, 1), null, banner.PropertyType);
        return Widget<GameplayHudWindow>(windows);
    }

    /// <summary>A widget of the match with every part it needs, under the parent.</summary>
    public static T Widget<T>(SceneObject? parent)
        where T : Behaviour => (T)Widget(typeof(T), parent, 0);

    static Behaviour Widget(Type type, SceneObject? parent, int depth)
    {
        var element = RectObject.Spawn(type.Name, parent);
        var widget = (Behaviour)Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.IsDefined(typeof(System.Runtime.CompilerServices.RequiredMemberAttribute)))
                field.SetValue(widget, Part(field.FieldType, element, depth));
        return element.Add(widget);
    }

    static object? Part(Type type, SceneObject parent, int depth)
    {
        if (type == typeof(SceneObject) || type == typeof(RectObject))
            return RectObject.Spawn("part", parent);
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (typeof(Behaviour).IsAssignableFrom(type) && !type.IsAbstract && depth < 8)
            return Widget(type, parent, depth + 1);
        if (type == typeof(string))
            return "";
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type)
            : null;
    }
}
