namespace Client.Framework;

/// <summary>How a local-play screen is opened, closed and brought to the front.</summary>
public interface IUIBase
{
    void OpenUI();

    void CloseUI();

    void 置顶UI();

    void OpenUI(string info);
}
