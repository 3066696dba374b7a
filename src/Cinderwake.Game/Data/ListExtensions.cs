namespace Cinderwake.Game.Data;

/// <summary>The get-or-create lookup that tables and records share: a miss appends an entry and returns it.</summary>
public static class ListExtensions
{
    public static T GetOrCreate<T>(this List<T> list, Predicate<T> match, Func<T> create) where T : class
    {
        if (list.Find(match) is { } found)
            return found;

        var created = create();
        list.Add(created);
        return created;
    }

    public static ClaimUserData GetOrCreate(this List<ClaimUserData> claims, int id) =>
        claims.GetOrCreate(claim => claim.Id == id, () => new ClaimUserData(id));

    public static ClaimUserData2 GetOrCreate(this List<ClaimUserData2> claims, int id) =>
        claims.GetOrCreate(claim => claim.Id == id, () => new ClaimUserData2(id));
}
