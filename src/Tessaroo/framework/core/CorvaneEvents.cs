namespace Corvane;

/// <summary>The framework's own events.</summary>
public class CorvaneEvents
{
    /// <summary>A request for the common message panel; nothing sends it.</summary>
    public class CommonMessagePanel(bool isShow, string title, string content, Action? callback)
    {
        public bool IsShow = isShow;
        public string Title = title;
        public string Content = content;
        public Action Callback = callback ?? (() => { });
    }
}
