// A stand-in for the game's server, for tests and for trying the game by hand.
//   PORT    port on 127.0.0.1 (default 3000; 0 picks a free one). The first line printed is "listening <port>".
//   RECORD  when set, every message received is appended to this file as one JSON line {"event", "data"}.
// It answers "cs_init_session" with "sc_init_session" (a new account for code -1, else OK), confirms
// "cs_update_account" with "sc_update_account_rsp", and records everything. Tests steer it over HTTP:
//   GET  /record                 every message received so far, as a JSON array (connections included)
//   POST /control {"set": {...}} change the answers: initType, code, token, sequence, initReply (a whole
//                                "sc_init_session" object to send instead), silent (answer nothing)
//   POST /control {"emit": "sc_...", "data": {...}}    send one event with one object to every client
//   POST /control {"emit": "sc_...", "args": [...]}    send one event with these arguments, as they are
//   POST /control {"disconnect": true}                 drop every client
//   POST /control {"clear": true}                      forget the record
"use strict";
const http = require("http");
const fs = require("fs");
const { Server } = require("socket.io");

const port = Number(process.env.PORT ?? 3000);
const recordFile = process.env.RECORD;
const record = [];
const state = { initType: null, code: null, token: null, sequence: null, initReply: null, silent: false };
let nextCode = 1000;

function keep(event, data) {
  const entry = { event, data: data === undefined ? null : data };
  record.push(entry);
  if (recordFile) fs.appendFileSync(recordFile, JSON.stringify(entry) + "\n");
}

function reply(res, status, body) {
  res.writeHead(status, { "Content-Type": "application/json" });
  res.end(JSON.stringify(body));
}

const httpServer = http.createServer((req, res) => {
  if (req.url.startsWith("/socket.io")) return; // the socket server answers these
  if (req.method === "GET" && req.url === "/record") return reply(res, 200, record);
  if (req.method === "POST" && req.url === "/control") {
    let body = "";
    req.on("data", (c) => (body += c));
    req.on("end", () => {
      let cmd;
      try { cmd = JSON.parse(body); } catch (e) { return reply(res, 400, { error: String(e) }); }
      if (cmd.set) Object.assign(state, cmd.set);
      if (cmd.clear) record.length = 0;
      if (cmd.emit) {
        const args = Array.isArray(cmd.args) ? cmd.args : [cmd.data ?? {}];
        io.emit(cmd.emit, ...args);
      }
      if (cmd.disconnect) io.disconnectSockets(true);
      reply(res, 200, { ok: true, clients: io.engine.clientsCount });
    });
    return;
  }
  reply(res, 404, { error: "unknown" });
});

const io = new Server(httpServer, { transports: ["websocket"], maxHttpBufferSize: 1e7 });

io.on("connection", (socket) => {
  keep("connection", { url: socket.handshake.url, query: socket.handshake.query });
  socket.onAny((event, data) => keep(event, data));

  socket.on("cs_init_session", (data) => {
    if (state.silent) return;
    if (state.initReply) return socket.emit("sc_init_session", state.initReply);
    const client = (data && data.accountData && data.accountData.clientData) || {};
    const server = (data && data.accountData && data.accountData.serverData) || {};
    const fresh = typeof server.code !== "number" || server.code === -1;
    const type = state.initType ?? (fresh ? 1 : 0);
    socket.emit("sc_init_session", {
      status: 0,
      message: "Success",
      timeServer: Date.now(),
      localTimeString: new Date().toISOString(),
      type,
      account: {
        clientData: { ...client, sequence: state.sequence ?? client.sequence ?? 1 },
        serverData: {
          code: state.code ?? (fresh ? nextCode++ : server.code),
          token: state.token ?? (fresh ? "token-" + Math.random().toString(36).slice(2) : server.token),
          country: "VN",
        },
      },
    });
  });

  socket.on("cs_update_account", (data) => {
    if (state.silent) return;
    const sequence = parseInt(String((data && data.whatChanged) || "").split(":")[0], 10);
    socket.emit("sc_update_account_rsp", { status: 0, message: "Success", timeServer: Date.now(), sequence: isNaN(sequence) ? 0 : sequence });
  });
});

httpServer.listen(port, "127.0.0.1", () => {
  console.log("listening " + httpServer.address().port);
});
