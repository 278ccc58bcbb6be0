namespace Quorvik.Engine.Animation;

/// <summary>
/// Lists of animators in which each knows its place, so that one leaves without a search: the last
/// takes its place. For lists whose order does not matter (a group in step, those playing alone).
/// </summary>
internal static class AnimatorPlaces
{
    public static void PutIn(List<Animator> list, Animator a)
    {
        a.Place = list.Count;
        list.Add(a);
    }

    public static void TakeOut(List<Animator> list, Animator a)
    {
        var last = list[^1];
        list[a.Place] = last;
        last.Place = a.Place;
        list.RemoveAt(list.Count - 1);
        a.Place = -1;
    }
}
