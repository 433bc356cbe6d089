/*
 * Checks events whose actions are stored as data: a class name, a method name and the kind of
 * parameter. Initialize has to come before Execute, which then runs the actions in list order with
 * either a stored value or the value of the event. The actions are built by Named and mostly aim
 * at one Receiver, which records what reached it.
 */
using Keystane;
using Keystane.Events;
using Keystane.Localization;

namespace Quiverhall.Framework.Tests;

public class EventTests : FrameworkTest
{
    readonly Receiver receiver = new();

    [IsolatedFact]
    public void ActionsRunInOrderWithTheirOwnOrTheEventsValue()
    {
        // The first three actions run and give 2, "fixed" and "nothing"; the third finds its class
        // by a former name. The two aimed at TakeWhole offer a float to an int parameter and add
        // nothing, and neither does the last, which joins the former name with the event's value.
        Event<float> changed =
        [
            Named(nameof(Receiver.Take), ParameterType.EventDefined),
            Named(nameof(Receiver.Take), ParameterType.String, new() { stringParameter = "fixed" }),
            Named(nameof(Receiver.Take), ParameterType.Void, owner: "Old.Receiver"),
            Named(nameof(Receiver.TakeWhole), ParameterType.EventDefined),
            Named(nameof(Receiver.TakeWhole), ParameterType.Float),
            Named(nameof(Receiver.Take), ParameterType.EventDefined, owner: "Old.Receiver"),
        ];
        // Run before Initialize, this leaves no trace: a 1 would show up in the list. The second
        // Initialize must not double the actions either.
        changed.Execute(1);
        changed.Initialize();
        changed.Initialize();

        changed.Execute(2);

        Assert.Equal([2f, "fixed", "nothing"], receiver.Taken);
        Assert.Contains(Logged, entry => entry.Message == "Undefined action");
    }

    [IsolatedFact]
    public void AStaticCommandTakesAComponentAndAFailureStopsTheRest()
    {
        Configure("""{"localeConfig": {"languages": [{"name": "English"}, {"name": "German"}]}}""");
        StartCore(typeof(LocaleService));
        Event clicked =
        [
            Named(
                "SetActiveLanguage",
                ParameterType.Component,
                new() { parametersComponent = new LanguageParam { language = "German" } },
                "Keystane.Localization.LocaleCommands"
            ),
            Named(nameof(Receiver.Refuse), ParameterType.Void),
            Named(nameof(Receiver.Take), ParameterType.Void),
        ];
        clicked.Initialize();

        // Throws accepts only the exact type, so the exception has to arrive without a reflection
        // wrapper around it. The language was already changed by then, and the action after the
        // failing one didn't run.
        Assert.Throws<NotSupportedException>(clicked.Execute);
        Assert.Equal("German", Core.Locale.ActiveLanguage.Name);
        Assert.Empty(receiver.Taken);
    }

    [IsolatedTheory]
    [InlineData("System.IO.Directory", ParameterType.String)]
    [InlineData("System.IO.Directory, System.Private.CoreLib", ParameterType.String)]
    [InlineData("System.IO.Directory, System.Private.CoreLib", ParameterType.EventDefined)]
    public void ThePlatformsClassesAreOutOfReach(string owner, ParameterType type)
    {
        string path = Path.Combine(TempFolder, "planted");
        // The stored value and the event's value are the same path, so the folder would appear
        // whichever of them reached CreateDirectory.
        Event<string> hostile = [Named("CreateDirectory", type, new() { stringParameter = path }, owner)];

        hostile.Initialize();
        hostile.Execute(path);

        Assert.False(Directory.Exists(path));
    }

    /// <summary>
    /// Without an owner the action names Receiver. The receiver is attached as the component even
    /// when another class is named.
    /// </summary>
    EventAction Named(
        string method,
        ParameterType type,
        EventActionParameters? parameters = null,
        string? owner = null
    ) =>
        new()
        {
            classType = owner ?? $"{typeof(Receiver)}",
            classMethod = method,
            parameterType = type,
            parameters = parameters ?? new(),
            actionComponent = receiver,
        };

    [FormerlyKnownAs("Old.Receiver")]
    public class Receiver
    {
        public List<object> Taken { get; } = [];

        public static void Refuse() => throw new NotSupportedException();

        public void Take() => Taken.Add("nothing");

        public void Take(float value) => Taken.Add(value);

        public void Take(string value) => Taken.Add(value);

        public void TakeWhole(int value) => Taken.Add(value);
    }
}
