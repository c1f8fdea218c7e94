namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>Whether the object's collider, moved by the offset, lies wholly outside the main camera's view.</summary>
    public static bool IsOutofView(GameObject obj, Vector3 offset = default)
    {
        var box = obj.GetComponent<Collider>()?.Bounds ?? new Bounds(obj.Transform.Position, Vector3.Zero);
        return Camera.Main is not { } camera
            || !Frustum.Of(camera).Intersects(box with { Center = box.Center + offset });
    }

    /// <summary>An offset along level axes that face the main camera: x to the left, y up, z away from it.</summary>
    public static Vector3 GetScreenOffset(Transform trans, Vector3 vOffset)
    {
        var away = (trans.Position - (Camera.Main?.Transform ?? trans).Position).WithY(0).Normalized;
        var side = Vector3.Cross(away, Vector3.Up).Normalized;
        return side * vOffset.X + Vector3.Up * vOffset.Y + away * vOffset.Z;
    }

    /// <summary>Moves a widget under the current touch, onto whole pixels.</summary>
    public static void SetPositionFromTouch(Transform transform)
    {
        if (UICamera.MainCamera is not { } camera)
            return;

        var viewport = Vector2.Clamp(UICamera.LastEventPosition / Screen.Size, Vector2.Zero, Vector2.One);
        transform.Position = camera.ViewportToWorldPoint(new Vector3(viewport, 0));
        if (camera.Orthographic)
            transform.LocalPosition = new Vector3(Vector2.Round(transform.LocalPosition.XY), transform.LocalPosition.Z);
    }

    /// <summary>Puts an effect's renderers into a render queue, to draw it above or below interface panels.</summary>
    /// <param name="update">Shifts each renderer by how far its queue lay below the first one's.</param>
    public static void SetRenderInfo(GameObject? obj, int renderQueue, bool update = false)
    {
        int? firstQueue = null;
        foreach (var renderer in obj.OrNull()?.GetComponentsInChildren<Renderer>() ?? [])
        {
            var material = renderer.Material;
            firstQueue ??= material.RenderQueue;
            var shift = update ? firstQueue.Value - material.RenderQueue : 0;
            material.RenderQueue = renderQueue + (renderer.SortingOrder > 0 ? renderer.SortingOrder : shift);
            renderer.SortingOrder = Math.Min(renderer.SortingOrder, 0);
        }
    }

    /// <summary>The seconds for which an effect plays: its longest particle life or animation clip.</summary>
    public static float GetMaxParticleDuration(GameObject? effect, bool isCheckInactive = false)
    {
        if (effect == null)
            return 0;

        var particles = effect
            .GetComponentsInChildren<ParticleSystem>(isCheckInactive)
            .Select(system => system.StartDelay + system.StartLifetime.Max);
        var clips = effect
            .GetComponentsInChildren<Animator>(isCheckInactive)
            .SelectMany(animator => animator.Controller?.Clips ?? []);
        return particles.Concat(clips.Select(clip => clip.Length)).DefaultIfEmpty().Max();
    }

    /// <summary>Scrolls a list sideways by whole pages, over two frames so that its rows can wrap in between.</summary>
    public static IEnumerator MovePage(bool isForward, int moveAmount, int moveCount, ScrollView? scrollView)
    {
        var step = new Vector3(isForward ? -moveAmount : moveAmount, 0, 0);
        for (var made = 0; made < moveCount && scrollView != null; made++)
        {
            // A move of one or two pages waits before each, and a longer one only halfway.
            if (moveCount <= 2 || made == moveCount / 2)
                yield return null;

            scrollView.OrNull()?.MoveRelative(step);
        }
    }

    /// <summary>
    /// Eases a paged list's content out to a page's place over a span of seconds; a scroll view's own spring would
    /// overshoot it.
    /// </summary>
    public static IEnumerator SlidePage(ScrollView scrollView, Vector3 target, float duration)
    {
        scrollView.DisableMovement();
        var start = scrollView.Transform.LocalPosition;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            var left = 1 - (elapsed / duration);
            var eased = 1 - (left * left * left);
            scrollView.MoveRelative(Vector3.LerpClamped(start, target, eased) - scrollView.Transform.LocalPosition);
            yield return null;
        }

        scrollView.MoveRelative(target - scrollView.Transform.LocalPosition);
    }

    /// <summary>Shortens a text that is too long for its label, and marks the cut with two dots.</summary>
    public static string GetFitString(Label? label, string text)
    {
        if (label == null || FitsLabel(label, text))
            return text;

        var kept = text.Length;
        while (kept > 0 && !FitsLabel(label, $"{text[..kept]}.."))
            kept--;

        return $"{text[..kept]}..";
    }

    private static bool FitsLabel(Label label, string text)
    {
        var shown = label.Text;
        label.Text = text;
        var fits = !label.IsTruncated && label.FinalFontSize == label.FontSize;
        label.Text = shown;
        return fits;
    }
}
