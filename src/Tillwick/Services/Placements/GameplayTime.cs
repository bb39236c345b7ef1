/*
 * Measures time from a movable start, which ResetTimer sets to the present.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace MardoviUtils;

/// <summary>A stopwatch that is stored as its elapsed seconds.</summary>
public sealed class GameplayTime : IXmlSerializable
{
    private DateTime lastTime = TimeKeeper.LocalNow;

    public TimeSpan GetElapsedTime() => TimeKeeper.LocalNow - lastTime;

    public void ResetTimer() => lastTime = TimeKeeper.LocalNow;

    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer) =>
        writer.WriteElementString("secsFromLastTime", XmlConvert.ToString(TimeKeeper.SecondsSince(lastTime)));

    public void ReadXml(XmlReader reader)
    {
        reader.ReadStartElement();
        // The start is rebuilt by counting the saved seconds back from now: with 90 saved, the
        // stopwatch resumes at 90, however long ago it was written.
        lastTime = TimeKeeper.SecondsAgo(XmlConvert.ToInt32(reader.ReadElementString("secsFromLastTime")));
        reader.ReadEndElement();
    }
}
