/*
 * Drops the built disciple definitions on reset, so none is carried over.
 */
using Client.Framework;

namespace Client.Disciples;

/// <summary>The disciples' definition caches.</summary>
[功能登记]
internal sealed class 弟子功能 : I客户端功能
{
    public void 重置()
    {
        弟子数据C.弟子动态配置数据.Clear();
        弟子数据C.data = null;
    }
}
