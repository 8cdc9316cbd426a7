using Protocol.Home;

namespace Client.Player;

/// <summary>
/// The shout board: the shouts read here and the ones sent here, oldest first, the last 60 kept for the whole
/// device under "聊天存储"; its own send (the same checks as the message box's) and refresh.
/// </summary>
public class 千里传音C : UI基类
{
    public const int 上限 = 60;
    public const string 存储键 = "聊天存储";

    public bool 首次进入页面读取资源 = true;
    public List<string> 聊天List = [];

    private GameObject? _父物体;
    private GameObject? _模板;
    private readonly List<GameObject> _行 = [];

    private ScrollRect? _滚动;

    // Frames left in which the list is brought to its newest line: the rows are laid out after this frame's updates.
    private int _滚到最新;

    protected override void 界面创建()
    {
        _父物体 = GameObject.FindDeep("聊天父物体");
        _模板 = _父物体?.ChildCount > 0 ? _父物体.GetChild(0) : null;
        _滚动 = _父物体?.Parent?.GetComponent<ScrollRect>();
    }

    protected override void Update()
    {
        base.Update();
        if (_滚到最新 > 0 && _滚动 != null)
        {
            _滚到最新--;
            _滚动.VerticalNormalizedPosition = 0;
        }
    }

    public override void 数据填充()
    {
        if (首次进入页面读取资源)
        {
            聊天List = SaveFile.Load<List<string>?>(存储键, null) ?? [];
            首次进入页面读取资源 = false;
        }

        刷新页面数据();
    }

    /// <summary>One row per line, the template showing line 0; rows of earlier fills are reused.</summary>
    public void 刷新页面数据()
    {
        if (_父物体 == null || _模板 == null)
        {
            return;
        }

        _模板.SetActive(聊天List.Count > 0);
        for (var i = 0; i < 聊天List.Count; i++)
        {
            var 行 = i == 0 ? _模板 : 第几行(i);
            行.SetActive(true);
            行.GetComponentInChildren<Text>()!.Value = 聊天List[i];
        }

        for (var i = Math.Max(聊天List.Count, 1); i <= _行.Count; i++)
        {
            _行[i - 1].SetActive(false);
        }

        _滚到最新 = 2;
    }

    private GameObject 第几行(int i)
    {
        while (_行.Count < i)
        {
            var 新 = GameObject.Instantiate(_模板!);
            新.SetParent(_父物体);
            _行.Add(新);
        }

        return _行[i - 1];
    }

    /// <summary>An input of the board by name (tests type into it).</summary>
    internal InputField 取输入(string 名字) => 取输入框(名字);

    protected override 按钮表 建按钮表() => new()
    {
        ["发言按钮"] = () => 取面板("发送传音页面").SetActive(true),
        ["取消发送按钮"] = () => 取面板("发送传音页面").SetActive(false),
        ["发送按钮"] = 发送传音方法,
        ["刷新按钮"] = 刷新传音方法,
    };

    /// <summary>Sends the typed shout after the message box's checks (text, length, token).</summary>
    public void 发送传音方法()
    {
        var 文本 = 取输入框("Input传音").Text;
        if (string.IsNullOrEmpty(文本))
        {
            return;
        }

        if (!世界消息C.检查传音(文本, out var 错误))
        {
            提示(错误);
            return;
        }

        if (世界消息数据.instance.道具数量(世界消息C.传音令ID) <= 0)
        {
            提示("千里传音令不足");
            return;
        }

        传音返回处理(请求通道.提交(id => ShoutRequests.SendRequest(id, 文本)), 文本);
    }

    public void 传音返回处理(byte[]? reply, string 文本)
    {
        if (!new Protocol.WireReader(reply).TryStatus(out var 状态))
        {
            提示("传音失败!");
            return;
        }

        if (状态 != ShoutRequests.Sent)
        {
            提示(状态 == ShoutRequests.BannedWord ? "传音内容存在敏感词!" : "传音失败!");
            return;
        }

        聊天List.Add(RichText.Escape(资源.门派名字 + ":" + 文本));
        修剪并保存();
        取面板("发送传音页面").SetActive(false);
    }

    public void 刷新传音方法() => 刷新传音返回处理(请求通道.提交(ShoutRequests.ReadRequest));

    public void 刷新传音返回处理(byte[]? reply)
    {
        if (reply == null)
        {
            提示("刷新传音失败!");
            return;
        }

        if (!ShoutRequests.TryReadShouts(reply, out var 传音))
        {
            提示("刷新传音失败!");
            return;
        }

        聊天List.AddRange(传音.Select(RichText.Escape));
        修剪并保存();
    }

    private void 修剪并保存()
    {
        if (聊天List.Count > 上限)
        {
            聊天List.RemoveRange(0, 聊天List.Count - 上限);
        }

        SaveFile.Save(存储键, 聊天List);
        刷新页面数据();
    }
}
