namespace Cinderwake.Game.Backend.Http;

/// <summary>The envelope of an answer, without its payload.</summary>
public class HttpDefaultNoDataParams
{
    [Saved("code")] public int Code { get; protected set; }

    public GameClientCode ClientCode => (GameClientCode)Code;
    public bool IsSuccess => ClientCode.IsSuccess();
}

/// <summary>The envelope of an answer.</summary>
public sealed class HttpDefaultParams<T> : HttpDefaultNoDataParams
{
    [Saved("data")] public T? Data { get; private set; }

    public void SetData(T? data) => Data = data;
    public void SetCode(int code) => Code = code;
    public void SetCode(GameClientCode code) => Code = (int)code;
}
