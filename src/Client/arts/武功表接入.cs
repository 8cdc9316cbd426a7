using Client.Battle;
using Client.Disciples;
using Rules.Arts;
using Rules.Tables;

namespace Client.Arts;

/// <summary>
/// What this client's art records read: the art-number fetch from the server and the "worn by" names of the
/// lineup. Every art record the client makes, and every number lookup it does, hands <see cref="来源"/>.
/// </summary>
public static class 武功表接入
{
    public static readonly I武功来源 来源 = new 客户端来源();

    private sealed class 客户端来源 : I武功来源
    {
        public void 读取数值(int id) => 武功数据C.向服务器读取指定武功数值((short)id);

        /// <summary>The roster record's coloured name of the disciple in a battle place (the definition's when the
        /// roster does not hold it); null for an empty place.</summary>
        public string? 阵容弟子名字(int 位置)
        {
            var id = 阵容数据.instance.阵容弟子ID(位置);
            if (id == 0)
            {
                return null;
            }

            return 新弟子数据C.instance.根据唯一ID获取弟子(id)?.弟子名字 ?? GameConfig.获取弟子元数据_名字带颜色(id);
        }
    }
}
