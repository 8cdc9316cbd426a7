namespace Client.Local.Equipment;

/// <summary>
/// The local strengthen page ("打造UI"), opened with a piece's unique id: each strengthen is free and adds one to
/// three levels; the result panel shows the outcome and what changed, and can strengthen again.
/// </summary>
public sealed class 打造UIBaseNew : UIBase
{
    public GameObject? 强化obj;
    public int 当前装备唯一ID = -1;
    public 装备运行Data data装备 = new();

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建() => 强化obj = 取图片("强化obj").GameObject;

    /// <summary>Opened with the piece's decimal unique id; any other text opens the page on no piece, with a log line.</summary>
    public override void 初始化(string info)
    {
        当前装备唯一ID = 装备页.解析唯一ID(info, "打造UI");
        初始化刷新();
    }

    public override void 初始化()
    {
        当前装备唯一ID = -1;
        初始化刷新();
    }

    public void 初始化刷新()
    {
        强化obj?.SetActive(false);
        刷新装备显示();
    }

    public void 刷新装备显示()
    {
        data装备 = 装备管理器.instance.根据唯一ID返回装备(当前装备唯一ID);
        var 有 = data装备.名字 != null;
        取文字("TEXT_装备名字").Value = data装备.名字 ?? string.Empty;
        取文字("TEXT_装备品质").Value = 有 ? "品质:" + data装备.品质 : string.Empty;
        取文字("TEXT_装备等级").Value = 有 ? "等级:" + 装备页.数(data装备.等级) : string.Empty;
        取文字("TEXT_装备加成").Value = 有 ? data装备.加成类型 + "+" + 装备页.数(装备管理器.instance.根据唯一ID返回装备加成数值(当前装备唯一ID)) : string.Empty;
        装备页.图格(取图片("IMG_装备图标"), 有 ? data装备 : null);
        取按钮("BTN_强化").Interactable = 有;
    }

    public void OnClickBTN_强化()
    {
        强化obj?.SetActive(true);
        强化装备();
        刷新强化Obj();
    }

    public void OnClickBTN_继续强化()
    {
        强化装备();
        刷新强化Obj();
    }

    public void 强化装备()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        装备管理器.instance.强化装备(当前装备唯一ID);
    }

    public void 刷新强化Obj()
    {
        data装备 = 装备管理器.instance.根据唯一ID返回装备(当前装备唯一ID);
        var 前 = 装备管理器.instance.get记录强化前数值();
        var 总 = 装备页.数(装备管理器.instance.根据唯一ID返回装备加成数值(当前装备唯一ID));
        取文字("TEXT_装备名字1").Value = data装备.名字 ?? string.Empty;
        取文字("TEXT_装备品质1").Value = data装备.品质.ToString();
        取文字("TEXT_强化显示").Value = 装备管理器.instance.get强化暴击类型().ToString();
        取文字("TEXT_强化等级显示").Value = "等级:" + 装备页.数(前.强化前等级) + "→" + 装备页.数(data装备.等级);
        取文字("TEXT_强化数值显示").Value = data装备.加成类型 + ":" + 装备页.数(前.强化前数值) + "→" + 总;
        UIManager.instance?.刷新打开UI中的列表();
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_强化": OnClickBTN_强化(); break;
            case "BTN_继续强化": OnClickBTN_继续强化(); break;

            // Back on the page, the piece shows its new level.
            case "BTN_强化确定" or "BTN_关闭强化":
                强化obj?.SetActive(false);
                刷新装备显示();
                break;
        }

        base.点击按钮(btn);
    }
}
