namespace UI.ScrollList;

/// <summary>A control that gives up its press when the view under it starts to scroll.</summary>
public interface IBeginScrollHandler
{
    void OnBeginScrollHandler();
}
