/*
 * Gives RectTransform chainable setters and plain getters for its anchored position, anchors,
 * offsets, pivot and size delta. Each property has one static Quantity, a pair of read and write
 * delegates, and its setters end in Quantity.Set, which fills an omitted axis from the current
 * value, writes the whole vector and returns the same rect. The getters go straight to the
 * property. SetAnchors and SetOffsets do no writing of their own: they call the min setter and
 * then the max setter. A NormalizedPosition is first turned into a value by
 * NormalizedPositionValue.
 */
using Stage;

namespace Orvelle.Common;

// One pattern for each layout value: a suffix names the axes, and an axis that it does not name keeps its value.
public static partial class RectTransformExtensions
{
    /// <summary>
    /// One Quantity serves every rect, because the delegates take the rect as an argument and hold
    /// no state. To support another property, add such a field and build its setters on it.
    /// </summary>
    private static readonly Quantity anchoredPosition =
        new(rect => rect.AnchoredPosition, (rect, value) => rect.AnchoredPosition = value);
    private static readonly Quantity anchorMin = new(rect => rect.AnchorMin, (rect, value) => rect.AnchorMin = value);
    private static readonly Quantity anchorMax = new(rect => rect.AnchorMax, (rect, value) => rect.AnchorMax = value);
    private static readonly Quantity offsetMin = new(rect => rect.OffsetMin, (rect, value) => rect.OffsetMin = value);
    private static readonly Quantity offsetMax = new(rect => rect.OffsetMax, (rect, value) => rect.OffsetMax = value);
    private static readonly Quantity pivot = new(rect => rect.Pivot, (rect, value) => rect.Pivot = value);
    private static readonly Quantity sizeDelta = new(rect => rect.SizeDelta, (rect, value) => rect.SizeDelta = value);

    /// <summary>
    /// The y argument is omitted and therefore null, which makes Set keep it: from (3, 4), a value
    /// of 10 gives (10, 4).
    /// </summary>
    public static RectTransform SetAnchoredPositionX(this RectTransform rect, float value) =>
        anchoredPosition.Set(rect, x: value);
    /// <summary>
    /// The argument has to be named, since by position it would land in x. From (3, 4), a value of
    /// 10 gives (3, 10).
    /// </summary>
    public static RectTransform SetAnchoredPositionY(this RectTransform rect, float value) =>
        anchoredPosition.Set(rect, y: value);
    public static RectTransform SetAnchoredPositionXY(this RectTransform rect, float x, float y) =>
        anchoredPosition.Set(rect, x, y);
    public static RectTransform SetAnchoredPositionXY(this RectTransform rect, Vector2 pair) =>
        anchoredPosition.Set(rect, pair.x, pair.y);
    /// <summary>
    /// One number goes to both axes: 5 gives (5, 5). To change a single axis, use the X or Y
    /// setter.
    /// </summary>
    public static RectTransform SetAnchoredPositionXY(this RectTransform rect, float value) =>
        anchoredPosition.Set(rect, value, value);
    /// <summary>
    /// The names without a suffix do the same as those with XY, so a change to one group has to be
    /// made in the other too.
    /// </summary>
    public static RectTransform SetAnchoredPosition(this RectTransform rect, float x, float y) =>
        anchoredPosition.Set(rect, x, y);
    public static RectTransform SetAnchoredPosition(this RectTransform rect, Vector2 pair) =>
        anchoredPosition.Set(rect, pair.x, pair.y);
    public static RectTransform SetAnchoredPosition(this RectTransform rect, float value) =>
        anchoredPosition.Set(rect, value, value);
    /// <summary>
    /// Getters do not go through Quantity, as there is no axis to preserve when reading.
    /// </summary>
    public static float GetAnchoredPositionX(this RectTransform rect) => rect.AnchoredPosition.x;
    public static float GetAnchoredPositionY(this RectTransform rect) => rect.AnchoredPosition.y;
    public static Vector2 GetAnchoredPositionXY(this RectTransform rect) => rect.AnchoredPosition;
    public static Vector2 GetAnchoredPosition(this RectTransform rect) => rect.AnchoredPosition;

    /// <summary>
    /// AnchorMax is not written: with AnchorMin at (0.2, 0.3), a value of 0.5 gives (0.5, 0.3) and
    /// leaves the other anchor to the caller.
    /// </summary>
    public static RectTransform SetAnchorMinX(this RectTransform rect, float value) => anchorMin.Set(rect, x: value);
    public static RectTransform SetAnchorMinY(this RectTransform rect, float value) => anchorMin.Set(rect, y: value);
    public static RectTransform SetAnchorMinXY(this RectTransform rect, float x, float y) => anchorMin.Set(rect, x, y);
    public static RectTransform SetAnchorMinXY(this RectTransform rect, Vector2 pair) => anchorMin.Set(rect, pair.x, pair.y);
    public static RectTransform SetAnchorMinXY(this RectTransform rect, float value) => anchorMin.Set(rect, value, value);
    public static RectTransform SetAnchorMin(this RectTransform rect, float x, float y) => anchorMin.Set(rect, x, y);
    public static RectTransform SetAnchorMin(this RectTransform rect, Vector2 pair) => anchorMin.Set(rect, pair.x, pair.y);
    public static RectTransform SetAnchorMin(this RectTransform rect, float value) => anchorMin.Set(rect, value, value);
    /// <summary>
    /// Because of this overload, pass 0f rather than 0 when a single number is meant: a literal 0
    /// converts to an enum as well as to a float, and the call would be ambiguous.
    /// </summary>
    public static RectTransform SetAnchorMin(this RectTransform rect, NormalizedPosition position) =>
        rect.SetAnchorMin(NormalizedPositionValue(position));
    public static float GetAnchorMinX(this RectTransform rect) => rect.AnchorMin.x;
    public static float GetAnchorMinY(this RectTransform rect) => rect.AnchorMin.y;
    public static Vector2 GetAnchorMinXY(this RectTransform rect) => rect.AnchorMin;
    public static Vector2 GetAnchorMin(this RectTransform rect) => rect.AnchorMin;

    /// <summary>
    /// The value is neither clamped nor compared with AnchorMin here, so range and order are up to
    /// the caller.
    /// </summary>
    public static RectTransform SetAnchorMaxX(this RectTransform rect, float value) => anchorMax.Set(rect, x: value);
    public static RectTransform SetAnchorMaxY(this RectTransform rect, float value) => anchorMax.Set(rect, y: value);
    public static RectTransform SetAnchorMaxXY(this RectTransform rect, float x, float y) => anchorMax.Set(rect, x, y);
    public static RectTransform SetAnchorMaxXY(this RectTransform rect, Vector2 pair) => anchorMax.Set(rect, pair.x, pair.y);
    public static RectTransform SetAnchorMaxXY(this RectTransform rect, float value) => anchorMax.Set(rect, value, value);
    public static RectTransform SetAnchorMax(this RectTransform rect, float x, float y) => anchorMax.Set(rect, x, y);
    public static RectTransform SetAnchorMax(this RectTransform rect, Vector2 pair) => anchorMax.Set(rect, pair.x, pair.y);
    public static RectTransform SetAnchorMax(this RectTransform rect, float value) => anchorMax.Set(rect, value, value);
    public static RectTransform SetAnchorMax(this RectTransform rect, NormalizedPosition position) =>
        rect.SetAnchorMax(NormalizedPositionValue(position));
    public static float GetAnchorMaxX(this RectTransform rect) => rect.AnchorMax.x;
    public static float GetAnchorMaxY(this RectTransform rect) => rect.AnchorMax.y;
    public static Vector2 GetAnchorMaxXY(this RectTransform rect) => rect.AnchorMax;
    public static Vector2 GetAnchorMax(this RectTransform rect) => rect.AnchorMax;

    public static RectTransform SetOffsetMinX(this RectTransform rect, float value) => offsetMin.Set(rect, x: value);
    public static RectTransform SetOffsetMinY(this RectTransform rect, float value) => offsetMin.Set(rect, y: value);
    public static RectTransform SetOffsetMinXY(this RectTransform rect, float x, float y) => offsetMin.Set(rect, x, y);
    public static RectTransform SetOffsetMinXY(this RectTransform rect, Vector2 pair) => offsetMin.Set(rect, pair.x, pair.y);
    public static RectTransform SetOffsetMinXY(this RectTransform rect, float value) => offsetMin.Set(rect, value, value);
    public static RectTransform SetOffsetMin(this RectTransform rect, float x, float y) => offsetMin.Set(rect, x, y);
    public static RectTransform SetOffsetMin(this RectTransform rect, Vector2 pair) => offsetMin.Set(rect, pair.x, pair.y);
    public static RectTransform SetOffsetMin(this RectTransform rect, float value) => offsetMin.Set(rect, value, value);
    public static float GetOffsetMinX(this RectTransform rect) => rect.OffsetMin.x;
    public static float GetOffsetMinY(this RectTransform rect) => rect.OffsetMin.y;
    public static Vector2 GetOffsetMinXY(this RectTransform rect) => rect.OffsetMin;
    public static Vector2 GetOffsetMin(this RectTransform rect) => rect.OffsetMin;

    /// <summary>
    /// The number is written with its sign as it stands: 12 is stored as 12 and is not turned into
    /// an inset.
    /// </summary>
    public static RectTransform SetOffsetMaxX(this RectTransform rect, float value) => offsetMax.Set(rect, x: value);
    public static RectTransform SetOffsetMaxY(this RectTransform rect, float value) => offsetMax.Set(rect, y: value);
    public static RectTransform SetOffsetMaxXY(this RectTransform rect, float x, float y) => offsetMax.Set(rect, x, y);
    public static RectTransform SetOffsetMaxXY(this RectTransform rect, Vector2 pair) => offsetMax.Set(rect, pair.x, pair.y);
    public static RectTransform SetOffsetMaxXY(this RectTransform rect, float value) => offsetMax.Set(rect, value, value);
    public static RectTransform SetOffsetMax(this RectTransform rect, float x, float y) => offsetMax.Set(rect, x, y);
    public static RectTransform SetOffsetMax(this RectTransform rect, Vector2 pair) => offsetMax.Set(rect, pair.x, pair.y);
    public static RectTransform SetOffsetMax(this RectTransform rect, float value) => offsetMax.Set(rect, value, value);
    public static float GetOffsetMaxX(this RectTransform rect) => rect.OffsetMax.x;
    public static float GetOffsetMaxY(this RectTransform rect) => rect.OffsetMax.y;
    public static Vector2 GetOffsetMaxXY(this RectTransform rect) => rect.OffsetMax;
    public static Vector2 GetOffsetMax(this RectTransform rect) => rect.OffsetMax;

    /// <summary>
    /// Only Pivot is written; no other property is adjusted here to make up for the change.
    /// </summary>
    public static RectTransform SetPivotX(this RectTransform rect, float value) => pivot.Set(rect, x: value);
    public static RectTransform SetPivotY(this RectTransform rect, float value) => pivot.Set(rect, y: value);
    public static RectTransform SetPivotXY(this RectTransform rect, float x, float y) => pivot.Set(rect, x, y);
    public static RectTransform SetPivotXY(this RectTransform rect, Vector2 pair) => pivot.Set(rect, pair.x, pair.y);
    public static RectTransform SetPivotXY(this RectTransform rect, float value) => pivot.Set(rect, value, value);
    public static RectTransform SetPivot(this RectTransform rect, float x, float y) => pivot.Set(rect, x, y);
    public static RectTransform SetPivot(this RectTransform rect, Vector2 pair) => pivot.Set(rect, pair.x, pair.y);
    public static RectTransform SetPivot(this RectTransform rect, float value) => pivot.Set(rect, value, value);
    /// <summary>
    /// Named points exist for the anchors and the pivot only. Offsets, anchored position and size
    /// delta take plain numbers or a vector.
    /// </summary>
    public static RectTransform SetPivot(this RectTransform rect, NormalizedPosition position) =>
        rect.SetPivot(NormalizedPositionValue(position));
    public static float GetPivotX(this RectTransform rect) => rect.Pivot.x;
    public static float GetPivotY(this RectTransform rect) => rect.Pivot.y;
    public static Vector2 GetPivotXY(this RectTransform rect) => rect.Pivot;
    public static Vector2 GetPivot(this RectTransform rect) => rect.Pivot;

    /// <summary>
    /// The number goes into SizeDelta without regard to the anchors: from (100, 40), a value of 60
    /// gives (60, 40).
    /// </summary>
    public static RectTransform SetSizeDeltaX(this RectTransform rect, float value) => sizeDelta.Set(rect, x: value);
    public static RectTransform SetSizeDeltaY(this RectTransform rect, float value) => sizeDelta.Set(rect, y: value);
    public static RectTransform SetSizeDeltaXY(this RectTransform rect, float x, float y) => sizeDelta.Set(rect, x, y);
    public static RectTransform SetSizeDeltaXY(this RectTransform rect, Vector2 pair) => sizeDelta.Set(rect, pair.x, pair.y);
    public static RectTransform SetSizeDeltaXY(this RectTransform rect, float value) => sizeDelta.Set(rect, value, value);
    public static RectTransform SetSizeDelta(this RectTransform rect, float x, float y) => sizeDelta.Set(rect, x, y);
    public static RectTransform SetSizeDelta(this RectTransform rect, Vector2 pair) => sizeDelta.Set(rect, pair.x, pair.y);
    public static RectTransform SetSizeDelta(this RectTransform rect, float value) => sizeDelta.Set(rect, value, value);
    public static float GetSizeDeltaX(this RectTransform rect) => rect.SizeDelta.x;
    public static float GetSizeDeltaY(this RectTransform rect) => rect.SizeDelta.y;
    public static Vector2 GetSizeDeltaXY(this RectTransform rect) => rect.SizeDelta;
    public static Vector2 GetSizeDelta(this RectTransform rect) => rect.SizeDelta;

    /// <summary>
    /// The min setter returns the rect, so the max setter can follow in one expression. These are
    /// two separate writes: between them the new min stands beside the old max.
    /// </summary>
    public static RectTransform SetAnchors(this RectTransform rect, Vector2 min, Vector2 max) =>
        rect.SetAnchorMin(min).SetAnchorMax(max);
    /// <summary>
    /// The two values of one anchor stay together: (0, 0.5, 1, 0.5) gives a min of (0, 0.5) and a
    /// max of (1, 0.5).
    /// </summary>
    public static RectTransform SetAnchors(this RectTransform rect, float minX, float minY, float maxX, float maxY) =>
        rect.SetAnchorMin(minX, minY).SetAnchorMax(maxX, maxY);
    /// <summary>
    /// The two numbers are min and max, not x and y: SetAnchors(0, 1) gives (0, 0) and (1, 1),
    /// whereas SetAnchorMin(0, 1) gives the single pair (0, 1).
    /// </summary>
    public static RectTransform SetAnchors(this RectTransform rect, float min, float max) =>
        rect.SetAnchorMin(min).SetAnchorMax(max);
    /// <summary>
    /// All four components get the number, so both anchors fall on one point: 0.5 gives (0.5, 0.5)
    /// twice.
    /// </summary>
    public static RectTransform SetAnchors(this RectTransform rect, float value) => rect.SetAnchors(value, value);
    /// <summary>
    /// The points are not sorted; the first is used for the min and the second for the max, as
    /// given.
    /// </summary>
    public static RectTransform SetAnchors(
        this RectTransform rect, NormalizedPosition minNormalizedPosition, NormalizedPosition maxNormalizedPosition) =>
        rect.SetAnchorMin(minNormalizedPosition).SetAnchorMax(maxNormalizedPosition);
    public static RectTransform SetAnchors(this RectTransform rect, NormalizedPosition normalizedPosition) =>
        rect.SetAnchors(normalizedPosition, normalizedPosition);

    public static RectTransform SetOffsets(this RectTransform rect, Vector2 min, Vector2 max) =>
        rect.SetOffsetMin(min).SetOffsetMax(max);
    public static RectTransform SetOffsets(this RectTransform rect, float minX, float minY, float maxX, float maxY) =>
        rect.SetOffsetMin(minX, minY).SetOffsetMax(maxX, maxY);
    /// <summary>
    /// Here too the numbers are min and max: (10, -10) gives an OffsetMin of (10, 10) and an
    /// OffsetMax of (-10, -10).
    /// </summary>
    public static RectTransform SetOffsets(this RectTransform rect, float min, float max) =>
        rect.SetOffsetMin(min).SetOffsetMax(max);
    /// <summary>
    /// Min and max get the same number with the same sign. For opposite signs, use the overload
    /// with two numbers.
    /// </summary>
    public static RectTransform SetOffsets(this RectTransform rect, float value) => rect.SetOffsets(value, value);

    private sealed class Quantity(Func<RectTransform, Vector2> read, Action<RectTransform, Vector2> write)
    {
        /// <summary>
        /// Null, not zero, marks an axis to keep, so 0 can be set like any other number.
        /// </summary>
        public RectTransform Set(RectTransform rect, float? x = null, float? y = null)
        {
            // Read on each call, even when both axes are given and the result goes unused. A null
            // rect fails here, before anything is written.
            var current = read(rect);
            write(rect, new Vector2(x ?? current.x, y ?? current.y));
            // This is the rect that was passed in, not a copy; the chains in SetAnchors and
            // SetOffsets depend on that.
            return rect;
        }
    }
}
