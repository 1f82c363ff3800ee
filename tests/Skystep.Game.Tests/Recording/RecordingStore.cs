using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Recording;

/// <summary>
/// The store the recording tests start from: the tutorial seen and the fever already explained (both hold the run
/// up), the recording switch as asked.
/// </summary>
internal static class RecordingStore
{
    public static MemoryKeyValueStore With(bool recordingOn)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        store.SetInt(TGLogicManager.TUT_SHOWN, 1);
        store.SetInt(TGLogicManager.USER_SHOULD_RECORD, recordingOn ? 1 : 0);
        return store;
    }
}
