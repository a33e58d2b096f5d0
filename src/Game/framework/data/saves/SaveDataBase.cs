namespace com.mirelunda.apps.Save;

/// <summary>The root of a save file: an array of records.</summary>
public class SaveDataBase<T>(T[]? Datas)
{
    /// <summary>None if the file lacks it.</summary>
    public T[]? Datas = Datas;

    public void SetDatas(T[] datas) => Datas = datas;
}
