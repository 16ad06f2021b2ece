/*
 * Describes the computer for the request that checks a one-time code. The fields are filled in
 * order inside one try, so an InvalidOperationException leaves the later ones at their defaults
 * and the caller still gets an object.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Tarvelo.Client.SignIn;

static class DeviceInformation
{
    const string Source = "<EnterOTPScreenMediator/GetDeviceInformationVo>";

    /// <summary>Describes this computer as far as it can be read. The id is a hash, so the machine's name stays here.</summary>
    public static DeviceInformationVo Read()
    {
        var device = new DeviceInformationVo { model = "Desktop" };
        try
        {
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"Tarvelo/{Environment.MachineName}"));
            // Sixteen bytes of the hash give 32 hex digits, the same on each run while the machine
            // name stays.
            device.deviceId = Convert.ToHexStringLower(hash, 0, 16);
            device.os = RuntimeInformation.OSDescription;
            device.processor = RuntimeInformation.ProcessArchitecture.ToString();
            // Shifting by 20 bits turns bytes into whole mebibytes: 8589934592 becomes "8192".
            device.ram = (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20).ToString(CultureInfo.InvariantCulture);
            Debugger.Log($"{Source} [TRUE] > {Json.Write(device)}");
        }
        catch (InvalidOperationException exception)
        {
            Debugger.Log($"{Source} [False] > {exception.Message}");
        }

        return device;
    }
}
