namespace Client.Framework;

/// <summary>What every list source answers: its rows, one row, and loading them.</summary>
public interface 数据源接口
{
    int 返回列表长度();

    List<运行data> 返回列表();

    运行data 返回单行数据(int 序号);

    bool 从服务器获取对应数据源数据();
}
