namespace Keystane.UI.Legacy;

/// <summary>The older face of <see cref="IPredefinedWindows"/>.</summary>
public interface IDefinedWindows
{
    ILoadingWindow? LoadingWindow { get; }
    IMessageDialog? MessageDialog { get; }
    IWindow? ActivityWindow { get; }
}

/// <summary>The older name of the loading window's interface.</summary>
public interface ILoadingWindow : UI.ILoadingWindow;

/// <summary>The older name of the message dialog's interface.</summary>
public interface IMessageDialog : UI.IMessageDialog;

/// <summary>The older name of a message dialog's content.</summary>
public class MessageDialogContent : UI.MessageDialogContent;

/// <summary>Serves callers that were written against the older interfaces.</summary>
public class DefinedWindows(IPredefinedWindows predefinedWindows) : IDefinedWindows
{
    public ILoadingWindow? LoadingWindow => predefinedWindows.LoadingWindow as ILoadingWindow;
    public IMessageDialog? MessageDialog => predefinedWindows.MessageDialog as IMessageDialog;
    public IWindow? ActivityWindow => predefinedWindows.ActivityWindow;
}
