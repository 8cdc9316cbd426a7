using Client.Local.Arts;
using Client.Player;

namespace Client.Local.Shop;

/// <summary>
/// The local ingot shop: the goods list ("VSCR_商店", rows post "购买这个商品" with the item id) and the
/// purchase-success window. A purchase is paid through the resource store and, only when the payment went
/// through, the item goes into the local item stock and the window shows.
/// </summary>
public sealed class 商店UIBaseNew : 本地功能界面
{
    public const string 列表名 = "VSCR_商店";

    public int 当前这个商品id;

    public override void 初始化()
    {
        订阅("购买这个商品");
        刷新列表();
        显("购买成功窗口obj", false);
        文("TEXT_灵石", "灵石:" + 整(资源.元宝));
    }

    public override void 刷新列表() => 列表Init(列表名);

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name is "BTN_关闭购买成功窗口" or "BTN_关闭购买成功窗口1")
        {
            显("购买成功窗口obj", false);
        }

        base.点击按钮(btn);
    }

    public void 购买这个商品(Notification info)
    {
        if (!事件数(info, out var id, "商店: 商品id"))
        {
            return;
        }

        当前这个商品id = id;
        var m = 商店Model.instance;
        if (!m.返回元宝是否可购买(id) || !资源.消耗元宝(m.get商品价格(id)))
        {
            提示("灵石不足");
            return;
        }

        本地道具库存.instance.加(id, m.get商品数量(id));
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        文("TEXT_灵石", "灵石:" + 整(资源.元宝));
        显("购买成功窗口obj", true);
        刷新购买窗口显示();
    }

    public void 刷新购买窗口显示()
    {
        var e = 道具名录.查(当前这个商品id);
        文("TEXT_购买成功描述", "您购买的" + 商店Model.instance.商品名字(当前这个商品id));
        文("TEXT_购买成功描述1", e?.购买成功显示 ?? 道具名录.购买成功显示);
        图("IMG_购买成功道具", e == null ? null : 道具名录.图标(e));
    }
}
