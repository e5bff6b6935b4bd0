/*
 * Offers AngleVector3.FromQuaternion as an extension method on Quaternion.
 */
using Stage;

namespace Orvelle.Common;

public static class QuaternionExtensions
{
    public static AngleVector3 ToAngles(this Quaternion rotation) => AngleVector3.FromQuaternion(rotation);
}
