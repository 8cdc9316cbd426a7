/*
 * Carries an exchange from the pressed row to the updated screen. 操作数据源单行 stores the row in
 * 商品Data, 兑换商品 checks it, 兑换商品接口 sends the request, and 兑换商品返回处理 applies the reply.
 */
using Client.Equipment;
using Client.Player;
using Protocol.Shops;
using Rules.Equipment;

namespace Client.Shops;

/// <summary>
/// The ad-points shop: each showing reads the offers and the balance again (source 4401); an offer's "操作0"
/// exchanges it (255/85) when exchanges are left and the points reach its price; the item goes into the bag.
/// </summary>
public sealed class 广告点商城C : UI基类
{
    public 广告点商城数据.运行data_? 商品Data;
    public 翻页型列表基类? 商城列表;

    protected override void 界面创建()
    {
        商城列表 = 接上列表("商城列表");
    }

    public override void 数据填充()
    {
        // The list is requested before the label is written because its reply also sets the
        // balance the label shows.
        GameMainData.instance?.广告商城列表初始化数据();
        初始化面板();
    }

    public void 初始化面板() => 取文本("T商店积分").Value = "剩余侠义点:" + 资源.广告积分.ToString(CultureInfo.InvariantCulture);

    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        // Another operation number or an unknown row stops here and leaves 商品Data as it was.
        if (操作序号 != 0 || GameMainData.instance?.获取单行数据(广告点商城数据.编号, ID) is not 广告点商城数据.运行data_ 行)
        {
            return;
        }

        商品Data = 行;
        兑换商品();
    }

    public void 兑换商品()
    {
        if (商品Data is not { } 行)
        {
            return;
        }

        if (行.剩余兑换数量 <= 0)
        {
            提示("剩余兑换次数不足");
            return;
        }

        // An exact match is enough: 50 points buy an offer priced at 50.
        if (资源.广告积分 >= 行.兑换积分)
        {
            兑换商品接口();
        }
        else
        {
            提示("剩余积分不足");
        }
    }

    public void 兑换商品接口()
    {
        if (商品Data is not { } 行)
        {
            return;
        }

        var reply = 请求通道.提交(id => 广告点兑换请求.请求(id, 行.兑换ID));
        兑换商品返回处理(行, reply);
    }

    private void 兑换商品返回处理(广告点商城数据.运行data_ 行, byte[]? reply)
    {
        if (reply == null)
        {
            提示("兑换商品失败");
            return;
        }

        // An unreadable reply ends without a toast, and balance and count stay unchanged.
        if (!广告点兑换请求.尝试读取(reply, out var 积分))
        {
            return;
        }

        // The balance is taken from the reply, while the remaining count is lowered locally below,
        // so both displays must be refreshed afterwards.
        资源.广告积分 = 积分;
        提示("兑换成功");
        UIManager.instance?.通用奖励弹出([new 奖励展示Data((int)奖励类型.道具, 行.兑换ID, 1)]);
        行.剩余兑换数量 -= 1;
        商城列表?.刷新页面();
        初始化面板();
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["查看侠义商店规则"] = () => 置顶面板("侠义商店规则说明"),
        ["关闭侠义商店详情按钮"] = () => 取面板("侠义商店规则说明").SetActive(false),
    };
}
