// usage: node pico.mjs VOICE_FOLDER LOCALE MARKUP OUTPUT. Writes raw 16 kHz, 16-bit mono.
import fs from 'node:fs';
import path from 'node:path';
import loadPico from '@echogarden/svoxpico-wasm/svoxpico.js';

const [voiceFolder, locale, markup, output] = process.argv.slice(2);
const BUSY = 201, HEAP_BYTES = 3e6, CHUNK_BYTES = 1024;
const pico = await loadPico();
/**
 * One result cell shared by ask and speak; read it before the next call overwrites it.
 */
const answer = pico._malloc(4);

function call(name, ...args) {
  const status = pico[`_pico_${name}`](...args);
  // Only negative statuses are errors; others, such as BUSY, go back to the caller.
  if (status < 0) throw Error(`${name} failed with status ${status}`);
  return status;
}

function ask(type, name, ...args) {
  call(name, ...args, answer);
  return pico.getValue(answer, type);
}

function cString(text) {
  const bytes = Buffer.from(`${text}\0`), pointer = pico._malloc(bytes.length);
  pico.HEAPU8.set(bytes, pointer);
  return pointer;
}

function openEngine() {
  const system = ask('i32', 'initialize', pico._malloc(HEAP_BYTES), HEAP_BYTES), voice = cString('voice');
  call('createVoiceDefinition', system, voice);
  for (const file of fs.readdirSync(voiceFolder).filter(name => name.startsWith(locale))) {
    // The engine opens files by name in the module's own file system, so each is copied there
    // first.
    pico.FS.writeFile(file, fs.readFileSync(path.join(voiceFolder, file)));
    const name = pico._malloc(200);
    call('getResourceName', system, ask('i32', 'loadResource', system, cString(file)), name);
    call('addResourceToVoiceDefinition', system, voice, name);
  }
  return ask('i32', 'newEngine', system, voice);
}

function* speak(engine) {
  // The length counts the closing zero byte, which is sent too: 5 bytes of markup make 6.
  const text = cString(markup), length = Buffer.byteLength(markup) + 1;
  const chunk = pico._malloc(CHUNK_BYTES), dataType = pico._malloc(4);
  for (let sent = 0; sent < length;) {
    // The engine may accept only part of the text, so its sound is drained until it is no longer
    // BUSY before the rest is offered.
    sent += ask('i16', 'putTextUtf8', engine, text + sent, length - sent);
    for (let status = BUSY; status === BUSY;) {
      status = call('getData', engine, chunk, CHUNK_BYTES, answer, dataType);
      // slice copies the bytes, since the next getData reuses the chunk.
      yield pico.HEAPU8.slice(chunk, chunk + pico.getValue(answer, 'i16'));
    }
  }
}

// The generator runs to its end first, so a failed call leaves the output unwritten.
fs.writeFileSync(output, Buffer.concat([...speak(openEngine())]));
