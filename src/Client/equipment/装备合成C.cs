namespace Client.Equipment;

/// <summary>Synthesis of a piece from its fragments: the store checks the count and sends 187; closing the screen
/// refreshes the equipment list and its red dot.</summary>
public sealed class 装备合成C : UI基类
{
    public static 装备合成C? instance
    {
        get => 场景单例.取<装备合成C>();
        set => 场景单例.设(value);
    }

    public 行列表 行 = null!;

    protected override void 界面创建()
    {
        instance = this;
        行 = new 行列表(() => GameObject.Get("面板/内容/碎片列表/视口/内容"), 造行);
    }

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充() => 重建列表();

    /// <summary>A row's button: synthesises the fragment kind at <paramref name="序号"/>.</summary>
    public void 点击合成按钮(int 序号)
    {
        列表选中唯一ID = 序号;
        新装备数据C.instance.合成装备(序号);
        重建列表();
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "关闭按钮" && 装备管理C.instance is { } 列表)
        {
            列表.刷新页面(null!);
            列表.刷新合成红点();
        }

        base.点击按钮(btn);
    }

    public void 重建列表()
    {
        行.显示(新装备数据C.instance.拥有装备碎片list, (row, 碎片, _) => 填行(row, 碎片));
        装备管理布局.按行合身(GameObject, "碎片列表", 行.显示行数, 装备合成布局.列表最高);
    }

    private GameObject 造行(int 序号)
    {
        var row = 列表行布局.构建("行" + 序号.ToString(CultureInfo.InvariantCulture), 装备管理布局.列表宽 - 40, ["名字", "T数量"], "点击合成按钮", "合成", 图标表.通用);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        row.Get("点击合成按钮").GetComponent<Button>()!.OnClick.AddListener(() => 点击合成按钮(序号));
        return row;
    }

    private static void 填行(GameObject row, 装备碎片newdata 碎片)
    {
        row.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(碎片.品质);
        row.Get("品质框/图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(装备图标.图标名(碎片.id));
        var 名 = row.Get("名字").GetComponent<Text>()!;
        名.RichText = true;
        名.Value = Rules.Tables.GameConfig.转深色(碎片.名字);
        var 数 = row.Get("T数量").GetComponent<Text>()!;
        // The missing count takes a line of its own and the letters shrink rather than lose its end.
        省略文字.适配(数, 碎片.数量.ToString(CultureInfo.InvariantCulture) + "/" + 碎片.所需数量.ToString(CultureInfo.InvariantCulture)
            + (碎片.合成不足开关 ? "\n" + 碎片.T合成还差 : string.Empty), 最小字号: 20);
        数.Color = 界面样式.正文色;
    }
}
