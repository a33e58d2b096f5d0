namespace com.mirelunda.apps.Save;

/// <summary>Reads and writes a file whose root <typeparamref name="T2"/> holds <typeparamref name="T1"/>s.</summary>
public interface ISaveDataHandler<T1, T2> where T2 : SaveDataBase<T1>
{
    T2 LoadDataFromFile(string? path);

    void SaveToFile(T2? root, string? path);
}
