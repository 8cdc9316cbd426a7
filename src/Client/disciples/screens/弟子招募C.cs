namespace Client.Disciples;

/// <summary>The recruit screen: the soul stacks, each turned into a disciple through the roster store's recruitment.</summary>
public class 弟子招募C : UI基类
{
    private 弟子行表? _行;

    protected override void 界面创建()
    {
        _行 = new 弟子行表(this, "魂魄框/弟子魂魄列表", () => 音乐音效管理器.instance?.播放音效(3), "点击招募按钮");
        显示时订阅("点击招募按钮");
    }

    public override void 数据填充() => 刷新列表();

    /// <summary>A row's recruit button; the data is the row's index in decimal.</summary>
    public void 点击招募按钮(Notification n)
    {
        if (!int.TryParse(n.data?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var 序号)
            || 新弟子数据C.instance.根据序号获取弟子魂魄(序号) is not { } 堆)
        {
            return;
        }

        列表选中唯一ID = 堆.唯一ID;
        新弟子数据C.instance.招募弟子方法(堆.唯一ID);
        刷新列表();
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "关闭按钮" && 弟子UIC.instance is { } 名册)
        {
            名册.刷新页面_刷新翻页();
            名册.刷新招募红点();
        }
    }

    /// <summary>Rebuilds the rows from the store's sorted soul list.</summary>
    public void 刷新列表()
    {
        _行?.显示(新弟子数据C.instance.弟子魂魄列表, 堆 => (堆.唯一ID, 堆.弟子名字), (行, 堆) =>
        {
            行.Get("魂魄数量").GetComponent<Text>()!.Value = "魂魄 " + 堆.魂魄数量 + "/" + 弟子魂魄newData.招募所需(堆.唯一ID).ToString(CultureInfo.InvariantCulture);
            行.Get("点击招募按钮").SetActive(堆.招募按钮开关);
            行.Get("已招募开关").SetActive(堆.已招募开关);
            行.Get("T招募还差").SetActive(堆.招募不足开关);
            行.Get("T招募还差").GetComponent<Text>()!.Value = 堆.T招募还差;
        });
    }
}
